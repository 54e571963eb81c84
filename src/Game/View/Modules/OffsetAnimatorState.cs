namespace Game.View.Modules;

/// <summary>Gives the animator on its object a random "Offset", so that identical props do not move in step.</summary>
public sealed class OffsetAnimatorState : Component
{
    public float MinOffset { get; init; }
    public float MaxOffset { get; init; } = 1;

    protected override void OnStart() =>
        SceneObject.Require<Animator>().SetFloat(AnimatorParameters.Offset, Rng.Range(MinOffset, MaxOffset));
}
