namespace Game.View.Interaction;

/// <summary>Has the director's figure beckon while a gift waits.</summary>
public sealed class DirectorAnimatorController : Component
{
    [Inject] private GiftController giftController = null!;

    protected override void OnCreate()
    {
        var animator = SceneObject.Require<Animator>();
        Listen(giftController.Gift.OnChanged, (Gift gift) => animator.SetBool(AnimatorParameters.Action, gift.State != GiftState.Pending));
    }
}
