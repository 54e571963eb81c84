namespace Game.View.Items;

/// <summary>A module that, whenever a usage of it stops, makes one item at the location's cost and puts it into a cart.</summary>
public class ItemProducer : UsableModule
{
    [Inject] private CartsView cartsView = null!;
    [Inject] private ItemsInfo itemsInfo = null!;

    /// <summary>What it can make, in order of preference.</summary>
    public required IReadOnlyList<ItemId> Items { get; init; }

    public required IReadOnlyList<CartId> Carts { get; init; }

    public Event<ItemId> OnItemProduced { get; } = new();

    /// <summary>The items to try, in order.</summary>
    public virtual IEnumerable<ItemId> ItemFallbacks => Items;

    [Inject]
    protected LocationController Location { get; private set; } = null!;

    /// <summary>Work starts only while there is room for an item and the means to make one.</summary>
    public override bool TryStartAction(IActorView actorView, Picking picking, [NotNullWhen(true)] out Usage? action)
    {
        action = null;
        return FindPayableItem() is not null && base.TryStartAction(actorView, picking, out action);
    }

    protected override void OnStart()
    {
        Listen(OnActionStopped, Produce);
        base.OnStart();
    }

    private void Produce()
    {
        if (ChooseCart() is not { } cart || FindPayableItem() is not var (item, info) || !cart.AddItem(item)) return;
        foreach (var effect in info.CreationEffects)
            if (Location.RootModule.TryGetParam(effect.ParamId, out var param)) param.Value += effect.Value;
        OnItemProduced.Raise(item);
    }

    private (ItemId Item, ItemInfo Info)? FindPayableItem()
    {
        if (IsStoreFull()) return null;
        foreach (var item in ItemFallbacks)
            if (InfoOf(item) is { } info && info.CreationEffects.All(effect => Location.RootModule.CanApplyEffect(effect)))
                return (item, info);
        return null;
    }

    private bool IsStoreFull()
    {
        if (ItemFallbacks.Select(InfoOf).FirstOrDefault()?.CapacityParamId is not { } capacityId
            || !Location.RootModule.TryGetParam(capacityId, out var capacity))
            return false;

        // Asked before each use of the module, so counted without a copy of the stock.
        var stored = 0;
        for (var i = 0; i < Items.Count; i++)
            stored += Location.Slot.GetItemCount(Items[i]);
        return capacity.Value <= stored;
    }

    private ItemInfo? InfoOf(ItemId item) => itemsInfo.TryGet(Location.Info.Id, item, out var info) ? info : null;

    /// <summary>The emptiest of the carts that are in use and have room.</summary>
    private CartController? ChooseCart()
    {
        var (emptiest, least) = ((CartController?)null, int.MaxValue);
        for (var i = 0; i < Carts.Count; i++)
        {
            if (!cartsView.TryGet(Carts[i], out var view) || !view.RequiredModule.IsOwned
                || !cartsView.Carts.TryGet(Carts[i], out var cart) || cart.IsFull)
                continue;
            var count = cart.Count;
            if (count < least)
                (emptiest, least) = (cart, count);
        }

        return emptiest;
    }
}

/// <summary>A producer that tries the dish being served first.</summary>
public sealed class FoodProducer : ItemProducer
{
    public override IEnumerable<ItemId> ItemFallbacks => Items.OrderBy(item => item != Location.Slot.Serving);
}
