/*
 * Makes the staff's outfit ids, four in a row for each of four roles, from a single list that All
 * exposes. An id is built here from a name alone, so nothing in this class ties it to a role or a
 * rarity.
 */
using Game.Data.Skins;

namespace Content;

/// <summary>Outfits for the staff: the one they come in, and a common, a rare and a legendary one to win.</summary>
public static class Skins
{
    /// <summary>
    /// Must stay above the ids: static initialisers run from top to bottom, and calling Next before
    /// the list exists would throw.
    /// </summary>
    private static readonly IdList<SkinId> ids = new(name => new SkinId(name));

    public static readonly SkinId KeeperEveryday = ids.Next();
    public static readonly SkinId KeeperBellhop = ids.Next();
    public static readonly SkinId KeeperButler = ids.Next();
    public static readonly SkinId KeeperAdmiral = ids.Next();

    public static readonly SkinId BuilderEveryday = ids.Next();
    public static readonly SkinId BuilderLumberjack = ids.Next();
    public static readonly SkinId BuilderMiner = ids.Next();
    public static readonly SkinId BuilderKnight = ids.Next();

    public static readonly SkinId ChefEveryday = ids.Next();
    public static readonly SkinId ChefBaker = ids.Next();
    public static readonly SkinId ChefPirate = ids.Next();
    public static readonly SkinId ChefWitch = ids.Next();

    public static readonly SkinId JanitorEveryday = ids.Next();
    public static readonly SkinId JanitorSweep = ids.Next();
    public static readonly SkinId JanitorGardener = ids.Next();
    public static readonly SkinId JanitorWizard = ids.Next();

    public static IReadOnlyList<SkinId> All => ids.All;
}
