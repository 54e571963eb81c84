namespace Game.View.Interaction;

/// <summary>Follows one action at a time, and has the animator on its object play whatever that action resolves to.</summary>
public abstract class AnimatorControllerBase : Component
{
    private readonly Lifetime following = new();
    private Action? evaluation;

    public AnimationClip? AnimationClip { get; private set; }
    public IAnimationResolver? ActionResolver { get; private set; }
    public IAction? LastAction { get; private set; }

    /// <summary>Raised after every evaluation; with nothing when nothing plays.</summary>
    public Event<AnimationClip?, IAnimationResolver?> OnActionAnimationChanged { get; } = new();

    protected Animator? ObjectAnimator { get; private set; }

    [Inject] private AnimationMocks Mocks { get; set; } = null!;

    /// <summary>Plays a clip in place of a named placeholder; null gives the placeholder back.</summary>
    public void Override(string mockName, AnimationClip? clip)
    {
        if (Mocks.TryGetValue(mockName, out var mock))
            ObjectAnimator?.Override(mock, clip);
    }

    /// <summary>Plays a clip at its own pace, whatever the action.</summary>
    public void ForceActionAnimation(AnimationClip clip) => Play(clip, speed: 1);

    protected override void OnCreate()
    {
        ObjectAnimator = SceneObject.Find<Animator>();
        Lifetime.Own(following);
    }

    /// <summary>Which side of the action this object plays.</summary>
    protected abstract ResolvedAnimation? ResolveAnimation(IAction action);

    protected void SetActionCustom(IAction? action)
    {
        following.Reset();
        LastAction = action;
        if (action is not null)
        {
            // Made once: every use of every unit comes through here.
            var evaluate = evaluation ??= Evaluate;
            following.Listen(action.IsActive.OnChanged, evaluate);
            if (action is IActionWithProgress { InProgress: IObservableValue<bool> inProgress } && inProgress != action.IsActive)
                following.Listen(inProgress.OnChanged, evaluate);
        }

        Evaluate();
    }

    private void Evaluate()
    {
        if (LastAction is { } action && ResolveAnimation(action) is var (clip, resolver))
        {
            (AnimationClip, ActionResolver) = (clip, resolver);
            Play(clip, clip.IsLooping ? 1 : clip.Length / MathF.Max(action.Info.Duration, Const.Tiny));
        }
        else
        {
            (AnimationClip, ActionResolver) = (null, null);
            ObjectAnimator?.SetBool(AnimatorParameters.Action, false);
        }

        OnActionAnimationChanged.Raise(AnimationClip, ActionResolver);
    }

    private void Play(AnimationClip clip, float speed)
    {
        Override(AnimationMocks.Action, clip);
        ObjectAnimator?.SetFloat(AnimatorParameters.ActionSpeed, speed);
        ObjectAnimator?.SetBool(AnimatorParameters.Action, true);
    }
}
