namespace Game.UI.Units;

/// <summary>
/// A strip that slides in from the left for the last stretch of a countdown. The slide goes on real time: a countdown may begin while
/// a lesson has stopped the game, and would stand as an empty pill until the game went on.
/// </summary>
public sealed class SlideTimerUI : Component
{
    private const float HiddenShift = Const.Golden;
    private const float ResizeSeconds = 0.125f;

    private float shownHeight;
    private long shownMinutes = -1;
    private long givenMinutes = -1;

    public required UiObject SlidePanel { get; init; }
    public required LocalizeText TimerLabel { get; init; }

    /// <summary>The strip's place in its list, which closes while the strip is away.</summary>
    public required LayoutElement LayoutElement { get; init; }

    /// <summary>It shows while less than this is left.</summary>
    public int ShowSeconds { get; init; } = 180;

    public required float AnimationDuration { get; init; }

    public bool IsShown { get; private set; }

    private Graphic Label => TimerLabel.SceneObject.Require<Graphic>();

    private float Shift
    {
        get => -SlidePanel.AnchorMin.X;
        set => (SlidePanel.AnchorMin, SlidePanel.AnchorMax) = (new Vector2(-value, 0), new Vector2(1 - value, 1));
    }

    public void SetTimerRemain(TimeSpan remain)
    {
        givenMinutes = Math.Max((long)remain.TotalMinutes, 0);
        var show = remain.TotalSeconds > AnimationDuration && remain.TotalSeconds < ShowSeconds;

        // The figure is written only while the strip can be seen, and as it comes: away, it would be formatted each game minute.
        if (SlidePanel.IsActive)
            WriteFigure();
        Show(show, animated: true);
    }

    public void Show(bool show, bool animated)
    {
        if (show)
            WriteFigure();
        if (show == IsShown)
            return;
        IsShown = show;
        Tween.Kill(this);
        var (shift, alpha, height) = show ? (0f, 1f, shownHeight) : (HiddenShift, 0f, 0f);

        // Away beyond the screen's edge, the pill is no control that the pointer could find.
        if (show)
            SlidePanel.IsActive = true;
        if (!animated)
        {
            (Shift, Label.Alpha, LayoutElement.PreferredHeight) = (shift, alpha, height);
            SlidePanel.IsActive = show;
            return;
        }

        // The figure rides on its pill, in and out, so that no part of the slide shows the pill empty.
        Label.Alpha = 1;
        Tween.Sequence()
            .Insert(0, TweenShift(shift).Eased(show ? Eases.OutBack : Eases.InExpo))
            .Insert(show ? 0 : AnimationDuration, LayoutElement.TweenPreferredHeight(height, ResizeSeconds).Eased(Eases.InOutSine))
            .OnComplete(() => SlidePanel.IsActive = IsShown)
            .For(this);
    }

    protected override void OnCreate()
    {
        (shownHeight, LayoutElement.MinHeight, IsShown) = (LayoutElement.PreferredHeight ?? 0, 0, true);
        Show(false, animated: false);
    }

    private void WriteFigure()
    {
        if (givenMinutes < 0 || givenMinutes == shownMinutes)
            return;
        TimerLabel.SetArgument(0, $"{givenMinutes / 60:00}:{givenMinutes % 60:00}");
        shownMinutes = givenMinutes;
    }

    private Tween TweenShift(float to) => Tween.To(() => Shift, value => Shift = value, to, AnimationDuration);
}
