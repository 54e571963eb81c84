using Engine.Animation;

namespace Core.Utils;

/// <summary>Sets how fast the animator on its object plays.</summary>
public sealed class LegacyAnimationTimeScale : Component
{
    private Animator? animator;

    public float TimeScale { get; set; } = 1;

    protected override void OnCreate()
    {
        animator = SceneObject.Find<Animator>();
        Enabled = animator is not null;
    }

    protected override void OnLateUpdate() => animator?.Speed = TimeScale;
}
