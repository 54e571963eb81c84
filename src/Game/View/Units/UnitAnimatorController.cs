/*
 * Drives the animator from the agent and unit view looked up through the parents: speed goes in
 * each frame, while action and carried item go in as the view reports them. Item changes are
 * passed on as clips, from which UnitTemplateByAnimation picks props.
 */
namespace Game.View.Units;

/// <summary>Has a unit's body show its pace, its action and what it carries.</summary>
public sealed class UnitAnimatorController : AnimatorControllerBase
{
    private const float SpeedDampTime = 0.125f;

    [Inject] private LocationController location = null!;
    [Inject] private ItemsInfo itemsInfo = null!;
    private NavAgent? agent;

    public Event<AnimationClip?> OnItemAnimationChanged { get; } = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        agent = SceneObject.FindInParents<NavAgent>();
        if (SceneObject.FindInParents<UnitView>() is not { } view)
            return;

        Bind(view.Action, SetActionCustom);
        Listen(view.OnUsingItemChanged, SetItemCustom);
        // The event tells only of later changes, so an item already in use is applied here.
        SetItemCustom(view.UsingItem);
    }

    protected override void OnUpdate() =>
        ObjectAnimator?.SetFloat(AnimatorParameters.Speed, agent?.Velocity.Length() ?? 0, SpeedDampTime, FrameTime.Delta);

    protected override ResolvedAnimation? ResolveAnimation(IAction action) => action.ResolveActorAnimation();

    private void SetItemCustom(ItemId? itemId)
    {
        var clip = itemId is not null && itemsInfo.TryGet(location.Info.Id, itemId, out var item) ? item.ActorAnimation : null;
        // An unknown item, or one without a clip, leaves the previous item's animation and props
        // standing; only a null id clears them.
        if (itemId is not null && clip is null)
            return;

        if (clip is not null)
            Override(AnimationMocks.Item, clip);
        ObjectAnimator?.SetBool(AnimatorParameters.Item, clip is not null);
        OnItemAnimationChanged.Raise(clip);
    }
}
