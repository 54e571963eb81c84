using Engine.Tweening;
using Engine.UI;
using Orvelle.Helpers;

namespace Core.UI;

/// <summary>Shows a note for a moment when the nearest control refuses a click.</summary>
public sealed class ButtonToolTip : Component
{
    /// <summary>How far a note that steps aside keeps from what it leaves clear, in layout units.</summary>
    private const float Gap = 4;

    private readonly List<Rect> words = [];
    private readonly List<float> sides = [];
    private readonly List<float> heights = [];
    private Tween? running;
    private Vector2? placed;

    public required UiGroup ToolTip { get; init; }

    public float FadeDuration { get; init; } = 1;

    /// <summary>How long it stays whole: a reason is read at a glance, a note that explains takes longer.</summary>
    public float HoldDuration { get; init; } = 0.5f;

    /// <summary>
    /// Fades the note in, holds it and fades it out, on the game clock; a click before it has gone is ignored. While the game stands
    /// still it runs on real time: a window can come over a lesson that has stopped the game, such as the takings of a time away, and
    /// its refusals must still say why.
    /// </summary>
    public void OnClick()
    {
        if (running is { IsActive: true })
            return;
        running = Tween.Sequence()
            .Append(ToolTip.TweenAlpha(1, FadeDuration).Eased(Eases.OutBack))
            .AppendInterval(HoldDuration)
            .Append(ToolTip.TweenAlpha(0, FadeDuration).Eased(Eases.InBack))
            .RealWhileStill()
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
    /// places over the control, centred, flush with either of its sides or just beside what it would cover, and as far from the
    /// control as laid out or just past what it would cover, it takes the one that covers the least of the window's words and
    /// icons, then the nearest; and it moves in just far enough to stay on screen, or turns over to the control's other side. A
    /// control that stands on no panel, as the HUD's do, has its neighbours' pills for words.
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
        // What lies beyond where the note may go is left out, as each place is measured against each word.
        var (bottom, top) = (MathF.Min(rect.Y, over.Y) - 2 * rect.Height, MathF.Max(rect.YMax, over.YMax) + 2 * rect.Height);
        var words = Words(note, control, new Rect(rect.X - rect.Width, bottom, 3 * rect.Width, top - bottom));
        var gap = Gap * rect.Width / note.Rect.Width;
        var away = rect.Center.Y >= over.Center.Y ? 1 : -1;
        sides.Clear();
        sides.AddRange([0, over.X - rect.X, over.XMax - rect.XMax]);
        heights.Clear();

        // Past the edge of the screen, it turns over to the control's other side.
        heights.AddRange([0, away > 0 ? over.Y - gap - rect.YMax : over.YMax + gap - rect.Y]);
        foreach (var word in words)
        {
            sides.Add(word.XMax + gap - rect.X);
            sides.Add(word.X - gap - rect.XMax);
            if ((away > 0 ? word.YMax + gap - rect.Y : word.Y - gap - rect.YMax) is var rise && rise * away > 0)
                heights.Add(rise);
        }

        var (best, least) = (Vector2.Zero, float.MaxValue);
        foreach (var side in sides)
        {
            var moved = rect with { X = rect.X + side };
            var shift = side + MathF.Max(screen.X - moved.X, 0) - MathF.Max(moved.XMax - screen.XMax, 0);
            if (rect.X + shift >= over.XMax || rect.XMax + shift <= over.X)
                continue;
            foreach (var rise in heights)
            {
                var shifted = new Rect(rect.X + shift, rect.Y + rise, rect.Width, rect.Height);
                if (shifted.Y < screen.Y || shifted.YMax > screen.YMax)
                    continue;
                var covered = 0f;
                foreach (var word in words)
                {
                    if (word.Intersect(shifted) is { IsEmpty: false } under)
                        covered += under.Width * under.Height;
                }

                var offset = new Vector2(shift, rise);
                if (covered < least - Const.Tiny
                    || MathF.Abs(covered - least) <= Const.Tiny && Distance(offset) < Distance(best) - Const.Tiny)
                    (best, least) = (offset, covered);
            }
        }

        if (Distance(best) > Const.Tiny)
            note.AnchoredPosition += best * note.Rect.Width / rect.Width;
    }

    /// <summary>A note that has moved aside still stands by its control, one lifted away from it less so.</summary>
    private static float Distance(Vector2 offset) => MathF.Abs(offset.X) + 4 * MathF.Abs(offset.Y);

    /// <summary>
    /// The words and icons on show in the window of the control within reach of the note, but for the control's own and the
    /// note's; and whatever a window drawn over it shows there, such as a speech over the HUD, which would hide the note's words.
    /// </summary>
    private List<Rect> Words(UiObject note, UiObject control, Rect reach)
    {
        words.Clear();
        var window = InWindow.WindowOf(control);
        var isOnNothing = StandsOnNothing(control, window);
        var isOver = false;
        foreach (ref readonly var drawn in UiSystem.Current.Placed())
        {
            var isInWindow = drawn.Graphic.SceneObject.IsInside(window);
            isOver |= isInWindow;
            var isCounted = isInWindow
                ? (isOnNothing ? drawn.Graphic is not HitArea : InWindow.IsRead(drawn)) && InWindow.IsShown(drawn, window)
                : isOver && drawn.Graphic is not HitArea && drawn.Alpha > 0
                    && InWindow.IsShown(drawn, InWindow.WindowOf(drawn.Graphic.SceneObject));
            if (isCounted && !drawn.Graphic.SceneObject.IsInside(note) && !drawn.Graphic.SceneObject.IsInside(control)
                && InWindow.OnScreen(drawn) is { IsEmpty: false } rect && rect.Overlaps(reach))
                words.Add(rect);
        }

        return words;
    }

    /// <summary>No panel is drawn behind it in its window: it stands on the scene.</summary>
    private static bool StandsOnNothing(SceneObject control, SceneObject window)
    {
        for (var node = control.Parent; node is not null && node.IsInside(window); node = node.Parent)
        {
            if (node.Find<Graphic>() is { Enabled: true, Alpha: > 0 } and not HitArea)
                return false;
        }

        return true;
    }

    protected override void OnStart()
    {
        ToolTip.Alpha = 0;
        if (SceneObject.FindInParents<ISelectablePlus>() is { } selectable)
            Listen(selectable.OnClickNonInteractable, OnClick);
    }
}
