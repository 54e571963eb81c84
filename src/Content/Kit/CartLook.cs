using Game.View.Interaction;

namespace Content.Kit;

/// <summary>Shows the cart on its object once the room that it serves is built, and a load on it while it has one.</summary>
internal sealed class CartLook : Component
{
    public required SceneObject Body { get; init; }
    public required SceneObject Load { get; init; }

    protected override void OnStart()
    {
        var interactable = SceneObject.Require<InteractableCart>();
        Bind(interactable.Entity.RequiredModule.Module.IsOwned, isOwned => Body.IsActive = isOwned);
        if (interactable.Cart is not { } cart)
            return;

        Listen(cart.OnItemAdded, ShowLoad);
        Listen(cart.OnItemTaken, ShowLoad);
        ShowLoad();

        void ShowLoad() => Load.IsActive = !cart.IsEmpty;
    }
}
