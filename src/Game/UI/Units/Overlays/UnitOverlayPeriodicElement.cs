namespace Game.UI.Units;

/// <summary>Pops its object in and out again and again, for as long as it is enabled.</summary>
public sealed class UnitOverlayPeriodicElement : Component
{
    public float ShowDuration { get; init; } = 2;
    public float HideDuration { get; init; } = 8;

    /// <summary>Degrees by which it swings in and out.</summary>
    public float Rotation { get; init; }

    protected override void OnEnable()
    {
        var (quick, slow) = (ShowDuration * Const.GoldenInvSq, ShowDuration * Const.GoldenInv);
        Tween.Sequence()
            .AppendCallback(() => (SceneObject.LocalScale, SceneObject.LocalEuler) = (Vector3.Zero, new Vector3(0, 0, -Rotation)))
            .Append(SceneObject.TweenScale(1, quick).Eased(Eases.OutBack))
            .Join(SceneObject.TweenLocalRotation(Vector3.Zero, slow).Eased(Eases.OutExpo))
            .Append(SceneObject.TweenScale(0, quick).Eased(Eases.InBack))
            .Join(SceneObject.TweenLocalRotation(new Vector3(0, 0, Rotation), quick).Eased(Eases.InExpo))
            .AppendInterval(HideDuration)
            .Looped()
            .For(this);
    }

    protected override void OnDisable()
    {
        Tween.Kill(this);
        SceneObject.LocalScale = Vector3.Zero;
    }
}
