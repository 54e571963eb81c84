namespace Game.View.Items;

/// <summary>Hands an item from a cart to each unit that finishes an action at the interactable on its object.</summary>
public class ItemDistributor : Component
{
    [Inject] private CartsController carts = null!;

    /// <summary>Only units within this group are served.</summary>
    public required UnitsGroup TargetUnitsGroup { get; init; }

    public required IReadOnlyList<CartId> SourceCartIds { get; init; }

    protected override void OnStart() => SceneObject.Require<IInteractable>().ListenActionStart(Distribute, includeAlreadyStarted: true);

    protected virtual ItemId? ChooseItem(IItemsContainer container) => container.Items.Keys.FirstOrDefault();

    protected virtual CartController? ChooseCart() =>
        SourceCartIds.Select(id => carts.TryGet(id, out var cart) ? cart : null).FirstOrDefault(cart => cart is { IsEmpty: false });

    private void Distribute(IAction action)
    {
        if (action.ActorView is not UnitView unit || !unit.IsContained(TargetUnitsGroup)) return;
        if (ChooseCart() is not { } cart || ChooseItem(cart) is not { } item) return;
        action.IsActive.OnChanged.AddListener(isActive =>
        {
            if (!isActive && cart.TakeItem(item)) unit.AddItem(item);
        });
    }
}
