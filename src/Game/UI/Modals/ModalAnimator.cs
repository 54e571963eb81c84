using Core.UI;
using Engine.Tweening;
using Engine.UI;
using Game.Data;

namespace Game.UI;

/// <summary>
/// Fades a window in and slides its panel up into place on the game clock, and takes it out again on real time. While the game clock
/// stands still (the time scale at 0, as while a lesson speaks) the showing goes on in real time: a window that comes by itself then,
/// such as the takings of a sleep of the machine, would stay unseen over the speech and take the clicks meant for it.
/// </summary>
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
        FadeGroup?.Alpha = 0;
        Fade(1, styleInfo.DurationShow)?.RealWhileStill();
        if (Panel is null)
            return;
        var resting = Panel.Pivot.Y;
        Panel.Pivot = Panel.Pivot with { Y = 1 };
        Slide(resting, styleInfo.DurationShow)?.Eased(Eases.OutExpo).RealWhileStill();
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
