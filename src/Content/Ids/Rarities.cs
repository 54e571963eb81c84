/*
 * Builds the rarity ids, each with its own colour, through one list that All exposes.
 */
using Game.Data.RewardRarity;

namespace Content;

/// <summary>How hard a skin is to come by, in rising order.</summary>
public static class Rarities
{
    private static readonly IdList<RarityId> ids = new(name => new RarityId(name));

    /// <summary>
    /// The list's own factory takes only a name, so the colour needs a factory passed here.
    /// </summary>
    public static readonly RarityId Common = ids.Next(name => new RarityId(name) { Color = Color.Hex(0x5FB65A) });
    public static readonly RarityId Rare = ids.Next(name => new RarityId(name) { Color = Color.Hex(0x55C8E8) });
    public static readonly RarityId Legendary = ids.Next(name => new RarityId(name) { Color = Color.Hex(0xF6BE3C) });

    public static IReadOnlyList<RarityId> All => ids.All;
}
