/*
 * Pulses the widget's parts in one of two ways, chosen in OnStart by the kind of trait. A change
 * trait pulses once for each OnChanged. Any other trait follows the unit's animator: a new action
 * animation ends the pulse, and starts an endless one if the trait caused it. Without an animator
 * under the unit nothing is listened to.
 */
using Common.TweenHelpers;
using Game.Controller.Units.Profiles;
using Game.View.Interaction;
using Game.View.Units.Intents;
using Game.View.Units.Profiles;

namespace Game.UI.Units.Profiles;

/// <summary>Makes a trait's widget pulse while the unit acts the trait out.</summary>
public sealed class TraitActivityIndicator : Component
{
    [Inject] private ITraitController trait = null!;
    [Inject] private UnitView unitView = null!;

    public SceneObject? ScalePlace { get; init; }
    public SceneObject? ScaleInversePlace { get; init; }
    public float ScaleTarget { get; init; } = 1;
    public float ScalePeriod { get; init; } = 1;
    public SceneObject? RotatePlace { get; init; }

    /// <summary>In degrees.</summary>
    public float RotateTarget { get; init; }

    public float RotatePeriod { get; init; } = 1;
    public Graphic? FadeGraphics { get; init; }
    public float FadePeriod { get; init; } = 1;

    protected override void OnStart()
    {
        if (trait is ChangeTraitController change)
        {
            Listen(change.OnChanged, () => Pulse(loops: 1));
        }
        else if (unitView.SceneObject.FindInChildren<UnitAnimatorController>() is { } animator)
        {
            Listen(animator.OnActionAnimationChanged, (_, resolver) => IndicateTraitAnimation(resolver));
            // An action may be running already when the widget starts, and its change event has
            // then gone by.
            IndicateTraitAnimation(animator.ActionResolver);
        }
    }

    private void IndicateTraitAnimation(IAnimationResolver? resolver)
    {
        // Finds the pulses by the owner that Pulse gave them, and completes them so that the parts
        // do not stay part-way.
        Tween.Kill(this, complete: true);
        if ((resolver.IsCaused(out ITraitResolver? byTrait) && byTrait.TraitId == trait.Info.Id)
            || (trait is PeriodicIntentTraitController periodic && resolver.IsCaused(out IIntentResolver? byIntent)
                && byIntent.IntentId == periodic.Info.IntentId))
        {
            Pulse(Tween.Forever);
        }
    }

    private void Pulse(int loops)
    {
        // A part that is not assigned yields null and is skipped. With ScaleTarget 1.25 the
        // inverse part goes to 0.8; the target must not be 0, which has no inverse.
        Tween?[] parts =
        [
            RotatePlace?.TweenLocalRotation(new Vector3(0, 0, RotateTarget), RotatePeriod),
            ScalePlace?.TweenScale(ScaleTarget, ScalePeriod),
            ScaleInversePlace?.TweenScale(1 / ScaleTarget, ScalePeriod),
            FadeGraphics?.TweenAlpha(Const.GoldenInv, FadePeriod),
        ];
        parts.ForEach(part => part?.Eased(EaseSpline.SineLoop.Evaluate).Looped(loops).For(this));
    }
}
