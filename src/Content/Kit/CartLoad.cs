using Engine.Rendering;
using Game.View.Interaction;

namespace Content.Kit;

/// <summary>Shows a load on the cart on its object unless that is empty.</summary>
internal sealed class CartLoad : Component
{
    public required MeshRenderer Load { get; init; }

    protected override void OnStart()
    {
        if (SceneObject.Require<InteractableCart>().Cart is not { } cart)
            return;

        Listen(cart.OnItemAdded, Show);
        Listen(cart.OnItemTaken, Show);
        Show();

        void Show() => Load.Enabled = !cart.IsEmpty;
    }
}
