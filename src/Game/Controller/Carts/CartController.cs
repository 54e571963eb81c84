using Game.Controller.Items;

namespace Game.Controller.Carts;

/// <summary>What one cart carries. Every item in it also counts in the location's stock.</summary>
public sealed class CartController(CartInfo info, ItemsController stock) : IItemsContainer
{
    private readonly Dictionary<ItemId, int> items = [];

    public CartInfo Info => info;

    public IReadOnlyDictionary<ItemId, int> Items => items;

    public Event<ItemId> OnItemAdded { get; } = new();
    public Event<ItemId> OnItemTaken { get; } = new();

    public bool IsEmpty => items.Count == 0;

    /// <summary>Full of every kind that it holds.</summary>
    public bool IsFull
    {
        get
        {
            foreach (var count in items.Values)
            {
                if (count < info.Capacity)
                    return false;
            }

            return !IsEmpty;
        }
    }

    /// <summary>Of all kinds together. Asked whenever an item is made, to pick a cart, so counted without a query.</summary>
    public int Count
    {
        get
        {
            var sum = 0;
            foreach (var count in items.Values)
                sum += count;
            return sum;
        }
    }

    public bool AddItem(ItemId itemId)
    {
        if (items.GetValueOrDefault(itemId) >= info.Capacity || !stock.Add(itemId))
            return false;
        items.Put(itemId);
        OnItemAdded.Raise(itemId);
        return true;
    }

    public bool TakeItem(ItemId itemId)
    {
        if (!items.Take(itemId))
            return false;
        stock.Remove(itemId);
        OnItemTaken.Raise(itemId);
        return true;
    }

    public void Clear()
    {
        foreach (var itemId in items.SelectMany(entry => Enumerable.Repeat(entry.Key, entry.Value)).ToList())
            TakeItem(itemId);
    }
}
