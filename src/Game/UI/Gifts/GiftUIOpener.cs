using Game.Controller.Gifts;

namespace Game.UI.Gifts;

/// <summary>Turns a click on the marker into a request for the gift.</summary>
public sealed class GiftUIOpener : Component, IPointerClickHandler
{
    [Inject] private GiftController giftController = null!;

    public void OnPointerClick(PointerEvent pointer) => giftController.Request();
}
