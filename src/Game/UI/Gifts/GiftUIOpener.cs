using Game.Controller.Gifts;

namespace Game.UI.Gifts;

/// <summary>Turns a click on the marker into a request for the gift. A drag that begins on the marker still moves the camera.</summary>
public sealed class GiftUIOpener : CameraDragThrough, IPointerClickHandler
{
    [Inject] private GiftController giftController = null!;

    public void OnPointerClick(PointerEvent pointer) => giftController.Request();
}
