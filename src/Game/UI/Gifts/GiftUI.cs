/*
 * Listens for changes of the gift and shows the window when one leaves it in the Requested state,
 * ignoring the others. The window is remembered so that it can be destroyed with this component.
 */
using Game.Controller.Gifts;

namespace Game.UI.Gifts;

/// <summary>Opens the gift window when the gift is requested.</summary>
public sealed class GiftUI : Component
{
    [Inject] private GiftController giftController = null!;
    [Inject] private IModalsController modals = null!;
    private GiftModal? modal;

    public void ShowGift(Gift gift)
    {
        if (gift.State == GiftState.Requested)
            modal = modals.Show<GiftModal>();
    }

    protected override void OnStart() => Listen(giftController.Gift.OnChanged, ShowGift);

    protected override void OnDestroy()
    {
        if (modal.IsAlive())
            modal.SceneObject.Destroy();
    }
}
