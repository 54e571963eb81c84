using Game.Controller.Gifts;

namespace Game.UI.Gifts;

/// <summary>
/// The gift's marker over the lodge. It shows from the moment a gift turns up until it is taken or declined, and shrinks with the
/// lodge when the camera zooms out.
/// </summary>
public sealed class GiftViewElement : ZoomedOverlay
{
    [Inject] private GiftController giftController = null!;

    public void Hang(SceneObject anchor) => Follow(anchor);

    protected override void OnStart() => Bind(giftController.Gift, gift => SceneObject.IsActive = gift.State != GiftState.Pending);
}
