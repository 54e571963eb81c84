/*
 * Writes the load as items over capacity above the cart's view. The icon is set once, and the
 * label is recounted after each item added or taken: 2 of one kind and 3 of another in a cart of
 * 10 read 5/10.
 */
using Game.Controller.Carts;
using Game.View.Items;

namespace Game.UI.Carts;

/// <summary>What a cart carries, and how full it is.</summary>
public sealed class CartOverlay : ZoomedOverlay
{
    [Inject] private CartView cartView = null!;
    [Inject] private CartController cart = null!;

    public required Image Icon { get; init; }
    public required Label Label { get; init; }

    protected override void OnStart()
    {
        Icon.Sprite = cart.Info.Icon;
        Follow(cartView.SceneObject);
        Listen(cart.OnItemAdded, UpdateLabel);
        Listen(cart.OnItemTaken, UpdateLabel);
        UpdateLabel();
    }

    private void UpdateLabel() => Label.Text = $"{cart.Items.Values.Sum()}/{cart.Info.Capacity}";
}
