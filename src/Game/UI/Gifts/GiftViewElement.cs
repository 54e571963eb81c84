using Game.Controller.Gifts;

namespace Game.UI.Gifts;

/// <summary>Shows its object from the moment a gift turns up until it is taken or declined.</summary>
public sealed class GiftViewElement : Component
{
    [Inject] private GiftController giftController = null!;

    protected override void OnStart() => Bind(giftController.Gift, gift => SceneObject.IsActive = gift.State != GiftState.Pending);
}
