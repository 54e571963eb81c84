using Core.UI;
using Engine.Tweening;
using Engine.UI;
using Game.Data;

namespace Game.UI;

/// <summary>
/// Fades parts of the window on its object out while another window covers it. What fades takes no click, so under a window
/// that the game opens by itself the parts wait until that window has settled: until then a click goes where it was aimed.
/// </summary>
public sealed class DisappearWhenModalObscured : Component
{
    [Inject] private StyleInfo styleInfo = null!;
    [Inject] private IModalsController modals = null!;

    private bool? coming;

    public IReadOnlyList<Graphic> GraphicsToFade { get; init; } = [];
    public IReadOnlyList<UiGroup> GroupsToFade { get; init; } = [];

    public void SetObscured(bool obscured)
    {
        coming = null;
        var (alpha, seconds) = obscured ? (0, styleInfo.DurationShow) : (1, styleInfo.DurationHide);
        foreach (var graphic in GraphicsToFade)
        {
            Tween.Kill(graphic);
            graphic.TweenAlpha(alpha, seconds).Eased(Eases.InOutQuad);
        }

        foreach (var group in GroupsToFade)
        {
            Tween.Kill(group);
            group.TweenAlpha(alpha, seconds).Eased(Eases.InOutQuad);
        }
    }

    protected override void OnCreate()
    {
        if (SceneObject.Find<CanvasModal>() is { } modal)
            Listen(modal.OnObscured, obscured => coming = obscured);
    }

    /// <summary>Late, as a window that the game opens is told that it came by itself only once it has been shown.</summary>
    protected override void OnLateUpdate()
    {
        if (coming is not { } obscured)
            return;
        if (obscured && modals.Stack is [.., var top] && top.SceneObject.Find<Unbidden>() is { IsSettled: false, IsSentAway: false })
            return;
        SetObscured(obscured);
    }
}
