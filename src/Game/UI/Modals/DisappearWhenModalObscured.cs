using Core.UI;
using Engine.Tweening;
using Engine.UI;
using Game.Data;

namespace Game.UI;

/// <summary>
/// Fades parts of the window on its object out while another window covers it, as that one shows, and back in as it hides. The fades
/// run on the game clock.
/// </summary>
public sealed class DisappearWhenModalObscured : Component
{
    [Inject] private StyleInfo styleInfo = null!;

    public IReadOnlyList<Graphic> GraphicsToFade { get; init; } = [];
    public IReadOnlyList<UiGroup> GroupsToFade { get; init; } = [];

    public void SetObscured(bool obscured)
    {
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
            Listen(modal.OnObscured, SetObscured);
    }
}
