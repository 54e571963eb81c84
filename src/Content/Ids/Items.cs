using Game.Data.Items;

namespace Content;

/// <summary>What carts carry. The carts rely on the first being a food and the last the cloth.</summary>
public static class Items
{
    private static readonly IdList<ItemId> ids = new(name => new ItemId(name));

    /// <summary>A bowl of something grey. Free.</summary>
    public static readonly ItemId Gruel = ids.Next();

    /// <summary>A bowl of toadstool stew.</summary>
    public static readonly ItemId Stew = ids.Next();

    /// <summary>A beetle pie.</summary>
    public static readonly ItemId Pie = ids.Next();

    /// <summary>A folded towel.</summary>
    public static readonly ItemId Towel = ids.Next();

    public static IReadOnlyList<ItemId> All => ids.All;

    public static IReadOnlyList<ItemId> Foods { get; } = [Gruel, Stew, Pie];
}
