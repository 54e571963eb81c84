using Core.UI;
using Engine.Tweening;
using Engine.UI;
using Game.Data;

namespace Game.UI;

/// <summary>Fades a window in and slides its panel up into place on game time, and takes it out again on real time.</summary>
public sealed class ModalAnimator : Component, IModalAnimationProvider
{
    [Inject] private StyleInfo styleInfo = null!;

    public UiGroup? FadeGroup { get; init; }
    public UiObject? Panel { get; init; }

    public float Hide()
    {
        Slide(1, styleInfo.DurationHide)?.Eased(Eases.InSine).Unscaled();
        Fade(0, styleInfo.DurationHide)?.Unscaled();
        return styleInfo.DurationHide;
    }

    protected override void OnStart()
    {
        // In a game that a lesson has stopped, the window would block the screen without ever appearing.
        var isStopped = FrameTime.Scale == 0;
        FadeGroup?.Alpha = 0;
        Fade(1, styleInfo.DurationShow)?.Unscaled(isStopped);
        if (Panel is null)
            return;
        var resting = Panel.Pivot.Y;
        Panel.Pivot = Panel.Pivot with { Y = 1 };
        Slide(resting, styleInfo.DurationShow)?.Eased(Eases.OutExpo).Unscaled(isStopped);
    }

    private Tween? Slide(float pivot, float seconds)
    {
        if (Panel is not null)
            Tween.Kill(Panel);
        return Panel?.TweenPivot(Panel.Pivot with { Y = pivot }, seconds);
    }

    private Tween? Fade(float alpha, float seconds)
    {
        if (FadeGroup is not null)
            Tween.Kill(FadeGroup);
        return FadeGroup?.TweenAlpha(alpha, seconds).Eased(Eases.InOutSine);
    }
}
