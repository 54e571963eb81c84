using Engine.Tweening;
using Engine.UI;
using Game.Data;

namespace Game.UI;

/// <summary>A mark for something new. It shows while its count is above 0 and has risen since it was last made obsolete.</summary>
public class Badge : Component
{
    private static readonly Vector3 HiddenEuler = new(0, 0, 90);

    [Inject] private StyleInfo styleInfo = null!;

    /// <summary>Scaled in and out; unless set, the badge's own rectangle.</summary>
    public UiObject Body { get => field ?? this.Ui; init; }

    /// <summary>Unless set, the first image in the body.</summary>
    public Graphic? Icon { get => field ??= Body.FindInChildren<Image>(); init; }

    public bool IsNew { get; set; }

    public int MissCount { get; set; }

    public bool IsShown => IsNew && MissCount > 0;

    public void SetMissed(int count)
    {
        (IsNew, MissCount) = (IsNew || MissCount < count, count);
        UpdateState(animated: true);
    }

    public void SetMissed(bool anyMissed) => SetMissed(anyMissed ? 1 : 0);

    public void Obsolete()
    {
        IsNew = false;
        AnimatedHide();
    }

    public void AnimatedShow() => UpdateState(show: true, animated: true);

    public void AnimatedHide() => UpdateState(show: false, animated: true);

    public void UpdateState(bool animated) => UpdateState(IsShown, animated);

    public void UpdateState(bool show, bool animated)
    {
        var (amount, seconds) = show ? (1, styleInfo.DurationShow) : (0, styleInfo.DurationHide);
        Tween.Kill(this);
        Body.TweenScale(amount, seconds).Eased(show ? Eases.OutBack : Eases.InQuad).For(this);
        Icon?.TweenAlpha(amount, seconds).Eased(Eases.InSine).For(this);
        Icon?.Ui.TweenLocalRotation(show ? Vector3.Zero : HiddenEuler, seconds).Eased(show ? Eases.OutSine : Eases.InSine).For(this);
        if (!animated)
            Tween.Complete(this);
    }

    /// <summary>Subclasses call this first, then set their count.</summary>
    protected override void OnStart() => UpdateState(animated: true);
}
