using Engine.Tweening;
using Engine.UI;
using Orvelle.Helpers;

namespace Core.UI;

/// <summary>Shows a note for a moment when the nearest control refuses a click.</summary>
public sealed class ButtonToolTip : Component
{
    private readonly List<Rect> words = [];
    private Tween? running;
    private Vector2? placed;

    public required UiGroup ToolTip { get; init; }

    public float FadeDuration { get; init; } = 1;

    /// <summary>How long it stays whole: a reason is read at a glance, a note that explains takes longer.</summary>
    public float HoldDuration { get; init; } = 0.5f;

    public void OnClick()
    {
        if (running is { IsActive: true })
            return;
        running = Tween.Sequence()
            .Append(ToolTip.TweenAlpha(1, FadeDuration).Eased(Eases.OutBack))
            .AppendInterval(HoldDuration)
            .Append(ToolTip.TweenAlpha(0, FadeDuration).Eased(Eases.InBack))
            .For(ToolTip);
    }

    /// <summary>Measured once laid out, since whoever refuses may give the reason after the note has been asked for.</summary>
    protected override void OnLateUpdate()
    {
        if (running is { IsActive: true })
            KeepOnScreen();
    }

    /// <summary>
    /// A note wider than its control would hide the words beside it, such as a window's legend, or reach off the screen. Of the
    /// places over the control, centred or flush with either of its sides, it takes the one that covers the fewest words of the
    /// window, and moves in just far enough to stay on screen.
    /// </summary>
    private void KeepOnScreen()
    {
        if (ToolTip.SceneObject is not UiObject note || SceneObject is not UiObject control)
            return;
        placed ??= note.AnchoredPosition;
        note.AnchoredPosition = placed.Value;
        var (rect, screen, over) = (note.ScreenRect, Screen.Area, control.ScreenRect);
        if (note.Rect.Width <= 0 || rect.Width <= 0)
            return;
        var words = Words(note, control);
        var (best, least) = (0f, float.MaxValue);
        foreach (var side in (ReadOnlySpan<float>)[0, over.X - rect.X, over.XMax - rect.XMax])
        {
            var shifted = rect with { X = rect.X + side };
            var shift = side + MathF.Max(screen.X - shifted.X, 0) - MathF.Max(shifted.XMax - screen.XMax, 0);
            shifted = rect with { X = rect.X + shift };
            var covered = 0f;
            foreach (var word in words)
            {
                if (word.Intersect(shifted) is { IsEmpty: false } under)
                    covered += under.Width * under.Height;
            }

            if (covered < least - Const.Tiny || MathF.Abs(covered - least) <= Const.Tiny && MathF.Abs(shift) < MathF.Abs(best))
                (best, least) = (shift, covered);
        }

        if (MathF.Abs(best) > Const.Tiny)
            note.AnchoredPosition += new Vector2(best * note.Rect.Width / rect.Width, 0);
    }

    /// <summary>The words on show in the window of the control, but for its own and the note's.</summary>
    private List<Rect> Words(UiObject note, UiObject control)
    {
        words.Clear();
        SceneObject window = control;
        while (window.Parent is { } parent && window.Find<CanvasModal>() is null)
            window = parent;
        foreach (ref readonly var drawn in UiSystem.Current.Placed())
        {
            if (drawn.Alpha > 0 && drawn.Graphic is Label { Text.Length: > 0 } label && label.SceneObject.IsInside(window)
                && !label.SceneObject.IsInside(note) && !label.SceneObject.IsInside(control)
                && label.Ui.ScreenRect.Intersect(drawn.Clip) is { IsEmpty: false } rect)
                words.Add(rect);
        }

        return words;
    }

    protected override void OnStart()
    {
        ToolTip.Alpha = 0;
        if (SceneObject.FindInParents<ISelectablePlus>() is { } selectable)
            Listen(selectable.OnClickNonInteractable, OnClick);
    }
}
