using Engine.UI;

namespace Core.UI;

/// <summary>
/// Closes its window when the player clicks beside the panel. A click on a control that shows beside the panel, such as a button of
/// the HUD, goes on to that control too, so that it is not lost to the closing. Beside a window that the game opened by itself it
/// also goes on to a control that has only made way for the window: the player saw it there before the window came.
/// </summary>
public sealed class ModalBackdrop : Component, IPointerClickHandler
{
    /// <summary>The second half of the double click that opened the window must not close it again.</summary>
    private const double GraceSeconds = 0.4;

    private double openedAt;

    /// <summary>The window came by itself, and a click beside it may reach what made way for it.</summary>
    public bool PassesToWhatMadeWay { get; set; }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (FrameTime.RealTime - openedAt <= GraceSeconds || SceneObject.FindInParents<IModal>() is not { } window)
            return;
        window.Hide();

        // Looked for once the window has started to go, which gives back what it kept out of the way.
        var below = ControlBelow(pointer.Position, window.SceneObject, PassesToWhatMadeWay);

        // A window that stays, because a lesson holds it open, keeps what lies beside it out of reach.
        if (window is CanvasModal { IsHiding: false })
            return;
        foreach (var handler in below?.Components.OfType<IPointerClickHandler>().ToList() ?? [])
            handler.OnPointerClick(pointer);
    }

    protected override void OnCreate() => openedAt = FrameTime.RealTime;

    /// <summary>The control that the click would have reached without this window; none where it would have reached the scene.</summary>
    private static SceneObject? ControlBelow(Vector2 point, SceneObject window, bool evenMakingWay)
    {
        var drawn = UiSystem.Current.Snapshot();
        for (var i = drawn.Length - 1; i >= 0; i--)
        {
            if (drawn[i].Graphic.SceneObject.IsInside(window) || !drawn[i].TakesInputAt(point, evenMakingWay))
                continue;
            for (var node = drawn[i].Graphic.SceneObject; node is not null; node = node.Parent)
            {
                if (node.Find<IPointerClickHandler>() is Component { IsActiveAndEnabled: true })
                    return node.Find<Selectable>() is { IsActiveAndEnabled: true } ? node : null;
            }

            return null;
        }

        return null;
    }
}
