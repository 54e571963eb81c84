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

    /// <summary>The items to try, in order. Asked before each use of the module, so a list that an override may fill again.</summary>
    public virtual IReadOnlyList<ItemId> ItemFallbacks => Items;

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
        var fallbacks = ItemFallbacks;
        for (var i = 0; i < fallbacks.Count; i++)
            if (InfoOf(fallbacks[i]) is { } info && CanPay(info.CreationEffects.Effects))
                return (fallbacks[i], info);
        return null;
    }

    private bool CanPay(IReadOnlyList<ParamEffect> costs)
    {
        for (var i = 0; i < costs.Count; i++)
            if (!Location.RootModule.CanApplyEffect(costs[i])) return false;
        return true;
    }

    private bool IsStoreFull()
    {
        var fallbacks = ItemFallbacks;
        if ((fallbacks.Count > 0 ? InfoOf(fallbacks[0]) : null)?.CapacityParamId is not { } capacityId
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
    private readonly List<ItemId> fallbacks = [];

    public override IReadOnlyList<ItemId> ItemFallbacks
    {
        get
        {
            fallbacks.Clear();
            var serving = Location.Slot.Serving;
            for (var i = 0; i < Items.Count; i++)
                if (Items[i] == serving) fallbacks.Add(Items[i]);
            for (var i = 0; i < Items.Count; i++)
                if (Items[i] != serving) fallbacks.Add(Items[i]);
            return fallbacks;
        }
    }
}
