/*
 * Registers each chest under its field name through ids, which must be initialised first. All
 * keeps the declaration order.
 */
using Game.Data.Chests;

namespace Content;

/// <summary>The chests of skins in the shop.</summary>
public static class Chests
{
    private static readonly IdList<ChestId> ids = new(name => new ChestId(name));

    public static readonly ChestId WoodenChest = ids.Next();
    public static readonly ChestId GildedChest = ids.Next();

    public static IReadOnlyList<ChestId> All => ids.All;
}
