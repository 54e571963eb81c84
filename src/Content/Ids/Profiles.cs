/*
 * Creates the ids of guest characters through one shared list, which All exposes to whoever needs
 * them together.
 */
using Game.Data.Units.Profiles;

namespace Content;

/// <summary>The sorts of character that a guest can be.</summary>
public static class Profiles
{
    /// <summary>
    /// Static fields initialise in textual order, so this stays above the ids that use it.
    /// </summary>
    private static readonly IdList<ProfileId> ids = new(name => new ProfileId(name));

    public static readonly ProfileId Holidaymaker = ids.Next();
    public static readonly ProfileId Pensioner = ids.Next();
    public static readonly ProfileId Gourmand = ids.Next();
    public static readonly ProfileId Scholar = ids.Next();
    public static readonly ProfileId Romantic = ids.Next();
    public static readonly ProfileId Diva = ids.Next();

    public static IReadOnlyList<ProfileId> All => ids.All;
}
