using Engine.Tweening;
using Engine.UI;
using Orvelle.Helpers;

namespace Core.UI;

/// <summary>Shows a note for a moment when the nearest control refuses a click.</summary>
public sealed class ButtonToolTip : Component
{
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

    /// <summary>A note wider than a control near the edge would reach off the screen; it moves in just far enough.</summary>
    private void KeepOnScreen()
    {
        if (ToolTip.SceneObject is not UiObject note)
            return;
        placed ??= note.AnchoredPosition;
        note.AnchoredPosition = placed.Value;
        var (rect, screen) = (note.ScreenRect, Screen.Area);
        var shift = MathF.Max(screen.X - rect.X, 0) - MathF.Max(rect.XMax - screen.XMax, 0);
        if (MathF.Abs(shift) > Const.Tiny && note.Rect.Width > 0)
            note.AnchoredPosition += new Vector2(shift * note.Rect.Width / rect.Width, 0);
    }

    protected override void OnStart()
    {
        ToolTip.Alpha = 0;
        if (SceneObject.FindInParents<ISelectablePlus>() is { } selectable)
            Listen(selectable.OnClickNonInteractable, OnClick);
    }
}
