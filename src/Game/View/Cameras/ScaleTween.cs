namespace Game.View.Cameras;

/// <summary>Pops an object in.</summary>
public sealed class ScaleTween : Component
{
    /// <summary>This component's own object unless set.</summary>
    public SceneObject Target { get => field ?? SceneObject; init; }

    public Vector3 StartScale { get; init; }
    public Vector3 EndScale { get; set; } = Vector3.One;

    /// <summary>Whether the object grows back to the scale it was built with, in place of <see cref="EndScale"/>.</summary>
    public bool IsStartScaleSave { get; init; } = true;

    public float Duration { get; init; } = 0.5f;
    public Easing Ease { get; init; } = Eases.OutBounce;
    public Event OnTweenEnd { get; } = new();

    public Tween PlayScale()
    {
        Target.LocalScale = StartScale;
        return Target.TweenScale(EndScale, Duration).Eased(Ease).OnComplete(ResetScale);
    }

    public void Play() => PlayScale();

    public void ResetScale()
    {
        Target.LocalScale = EndScale;
        OnTweenEnd.Raise();
    }

    public void ResetToZero() => Target.LocalScale = Vector3.Zero;

    protected override void OnCreate()
    {
        if (IsStartScaleSave) EndScale = Target.LocalScale;
    }
}
