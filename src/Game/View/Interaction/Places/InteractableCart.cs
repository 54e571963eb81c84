namespace Game.View.Interaction;

/// <summary>Lets a unit take one item from the cart on its object. A cart that travels serves only at its destination.</summary>
public sealed class InteractableCart : Interactable<CartView, InteractableCartActionInfo, InteractableCartAction>
{
    [Inject] private CartsController carts = null!;
    [Inject] private ItemsInfo itemsInfo = null!;
    [Inject] private LocationView locationView = null!;

    /// <summary>A module whose params add to the effects of the items.</summary>
    public ModuleId? EffectedModuleId { get; init; }

    public CartController? Cart => carts.TryGet(Entity.Id, out var cart) ? cart : null;

    public override CartView Entity => field ??= SceneObject.Require<CartView>();
    public override bool AllowStartAction => true;

    public override bool TryStartAction(IActorView actorView, Picking picking, [NotNullWhen(true)] out InteractableCartAction? action)
    {
        action = null;
        return Cart is not null && SceneObject.Find<Moveable>() is not { IsDelivered: false }
            && base.TryStartAction(actorView, picking, out action);
    }

    /// <summary>Takes one item out of the cart and tells what using it does; nothing when there is none.</summary>
    public IReadOnlyList<ParamEffect> GetInteractionEffects()
    {
        if (Cart is not { IsEmpty: false } cart)
            return [];

        var itemId = cart.Items.Keys.First();
        if (!itemsInfo.TryGet(locationView.Location.Info.Id, itemId, out var item) || !cart.TakeItem(itemId))
            return [];

        var module = EffectedModuleId is not null && locationView.TryGet(EffectedModuleId, out var views) ? views[0].Module : null;
        return [.. item.UsageEffects.Select(effect => module is not null && module.TryGetParam(effect.ParamId, out var bonus)
            ? new ParamEffect(effect.ParamId, effect.IsMultiplier, effect.Value + bonus.Value)
            : effect)];
    }

    protected override InteractableCartAction CreateAction(InteractableCartActionInfo info, IActorView actorView) =>
        new(info, this, actorView);
}

public sealed class InteractableCartActionInfo : ActionInfo;

public sealed class InteractableCartAction(InteractableCartActionInfo info, InteractableCart cart, IActorView actorView)
    : ActionBase<InteractableCartActionInfo, InteractableCart>(info, cart, actorView);
