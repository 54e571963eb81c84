namespace Game.Controller.Items;

/// <summary>Something that carries items: a unit or a cart.</summary>
public interface IItemsContainer
{
    /// <summary>Only items that are there have an entry.</summary>
    IReadOnlyDictionary<ItemId, int> Items { get; }

    bool AddItem(ItemId itemId);

    bool TakeItem(ItemId itemId);
}

internal static class ItemCounts
{
    public static void Put(this Dictionary<ItemId, int> counts, ItemId itemId) => counts[itemId] = counts.GetValueOrDefault(itemId) + 1;

    public static bool Take(this Dictionary<ItemId, int> counts, ItemId itemId) =>
        counts.TryGetValue(itemId, out var count) && (count > 1 ? --counts[itemId] > 0 : counts.Remove(itemId));
}
