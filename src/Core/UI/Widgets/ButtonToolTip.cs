using Engine.Tweening;
using Engine.UI;

namespace Core.UI;

/// <summary>Shows a note for a moment when the nearest control refuses a click.</summary>
public sealed class ButtonToolTip : Component
{
    private const float HoldSeconds = 0.5f;

    private Tween? running;

    public required UiGroup ToolTip { get; init; }

    public float FadeDuration { get; init; } = 1;

    public void OnClick()
    {
        if (running is { IsActive: true })
            return;
        running = Tween.Sequence()
            .Append(ToolTip.TweenAlpha(1, FadeDuration).Eased(Eases.OutBack))
            .AppendInterval(HoldSeconds)
            .Append(ToolTip.TweenAlpha(0, FadeDuration).Eased(Eases.InBack))
            .For(ToolTip);
    }

    protected override void OnStart()
    {
        ToolTip.Alpha = 0;
        if (SceneObject.FindInParents<ISelectablePlus>() is { } selectable)
            Listen(selectable.OnClickNonInteractable, OnClick);
    }
}
