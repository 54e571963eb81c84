using Engine.Tweening;
using Engine.UI;
using Orvelle.Helpers;

namespace Core.UI;

/// <summary>Animates the press, the release and the refusal of the nearest control at or above its object.</summary>
public sealed class ButtonFX : Component
{
    private const float PressPreScale = Const.Sqrt2;
    private const float PressPostScale = 0.8740321f;
    private const float PressDuration = 0.2f;
    private const float ShakeDuration = PressDuration * Const.Golden;

    private ISelectablePlus? selectable;
    private UiLayer? particlesExtraLayer;
    private UiLayer? buttonExtraLayer;
    private Tween? shake;
    private Vector3 initialEuler;
    private bool isPressed;

    public UiParticles? Particle { get; init; }
    public Color EffectColor { get; init; } = Color.White;
    public IReadOnlyList<UiParticles> AppliedParticleList { get; init; } = [];

    /// <summary>Unless set, the control's rectangle.</summary>
    public UiObject PressScalePlace { get => field ?? selectable?.Ui ?? this.Ui; init; }

    /// <inheritdoc cref="PressScalePlace"/>
    public UiObject PressRotationPlace { get => field ?? selectable?.Ui ?? this.Ui; init; }

    /// <summary>In degrees.</summary>
    public float PressRotation { get; init; }

    public float PressRestoreRotationDuration { get; init; }

    public void AnimatePress()
    {
        if (!Enabled || selectable is null)
            return;
        isPressed = true;
        if (Particle is not null)
        {
            Lift(Particle.SceneObject, ref particlesExtraLayer);
            Particle.Play();
        }

        Lift(selectable.SceneObject, ref buttonExtraLayer);
        StopTweens();
        PressScalePlace.TweenScale(PressPreScale, PressDuration * Const.GoldenInvSq).Eased(Eases.OutSine)
            .OnComplete(() => PressScalePlace.TweenScale(PressPostScale, PressDuration * Const.GoldenInv).Eased(Eases.InOutQuad));
        if (MathF.Abs(PressRotation) > Const.Tiny)
            PressRotationPlace.TweenLocalRotationBy(new Vector3(0, 0, PressRotation), PressDuration).Eased(Eases.InOutSine);
    }

    public void AnimateRelease()
    {
        // A control also reports a release when it is enabled, which must not disturb whatever else is scaling it.
        if (!Enabled || !isPressed)
            return;
        isPressed = false;
        StopTweens();
        PressScalePlace.TweenScale(1, PressDuration).Eased(Eases.InOutSine).OnComplete(() => buttonExtraLayer?.OverrideSorting = false);
        if (PressRestoreRotationDuration < Const.Tiny)
            PressRotationPlace.LocalEuler = initialEuler;
        else
            PressRotationPlace.TweenLocalRotation(initialEuler, PressRestoreRotationDuration);
    }

    /// <summary>Shakes its head.</summary>
    public void AnimateNo()
    {
        Tween.Kill(PressScalePlace, complete: true);
        var size = PressScalePlace.Size;
        shake = PressScalePlace.ShakePosition(new Vector3(MathF.Min(size.X, size.Y) / 8, 0, 0), ShakeDuration, frequency: 15);
    }

    protected override void OnCreate()
    {
        foreach (var particles in AppliedParticleList)
            particles.Color = EffectColor;
        selectable = SceneObject.FindInParents<ISelectablePlus>();
        if (selectable is null)
        {
            Enabled = false;
            return;
        }

        initialEuler = PressRotationPlace.LocalEuler;
        Listen(selectable.OnPressed, AnimatePress);
        Listen(selectable.OnReleased, AnimateRelease);
    }

    /// <summary>Draws the object above its neighbours in the window. One that has a layer of somebody else's is left alone.</summary>
    private static void Lift(SceneObject target, ref UiLayer? layer)
    {
        if (layer is null && target.Find<UiLayer>() is null)
            layer = target.Add(new UiLayer { StaysClipped = true });
        if (layer is not null)
            (layer.OverrideSorting, layer.SortingOrder) = (true, layer.Root.SortingOrder + 1);
    }

    /// <summary>A shake is completed, so that it does not leave the place off centre.</summary>
    private void StopTweens()
    {
        shake?.Complete();
        Tween.Kill(PressScalePlace);
        Tween.Kill(PressRotationPlace);
    }
}
