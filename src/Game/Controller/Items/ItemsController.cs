namespace Game.Controller.Items;

/// <summary>A location's stock of items, each limited by a capacity param.</summary>
public sealed class ItemsController(LocationController location, ItemsInfo itemsInfo)
{
    public ItemsInfo Info => itemsInfo;

    public Event<ItemId> OnItemAdded { get; } = new();
    public Event<ItemId> OnItemRemoved { get; } = new();

    /// <summary>None for an item without a limit.</summary>
    public double? GetCapacity(ItemId itemId) =>
        itemsInfo.TryGet(location.Info.Id, itemId, out var item) && location.RootModule.TryGetParam(item.CapacityParamId, out var capacity)
            ? capacity.Value
            : null;

    /// <summary>False when the stock is full.</summary>
    public bool Add(ItemId itemId)
    {
        if (GetCapacity(itemId) <= location.Slot.GetItemCount(itemId))
            return false;
        location.Slot.AddItem(itemId);
        OnItemAdded.Raise(itemId);
        return true;
    }

    public void Remove(ItemId itemId)
    {
        if (location.Slot.RemoveItem(itemId))
            OnItemRemoved.Raise(itemId);
    }
}
