using Engine.UI;

namespace Core.UI;

/// <summary>
/// Closes its window when the player clicks beside the panel. A click on a control that shows beside the panel, such as a button of
/// the HUD, goes on to that control too, so that it is not lost to the closing. Beside a window that the game opened by itself it
/// also goes on to a marker that hangs over the scene, or to the scene: the player saw it there before the window came.
/// </summary>
public sealed class ModalBackdrop : Component, IPointerClickHandler
{
    /// <summary>The second half of the double click that opened the window must not close it again.</summary>
    private const double GraceSeconds = 0.4;

    private double openedAt;

    /// <summary>The window came by itself, and a click beside it may reach the scene or a marker over it.</summary>
    public bool PassesToScene { get; set; }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (FrameTime.RealTime - openedAt <= GraceSeconds || SceneObject.FindInParents<IModal>() is not { } window)
            return;

        // A window that stays, because a lesson holds it open, keeps what lies beside it out of reach.
        if (window is CanvasModal { IsHideable: false })
            return;
        window.Hide();
        if (window is CanvasModal { IsHiding: false })
            return;
        if (PassesToScene)
            PassOnNextFrameAsync(pointer, window.SceneObject).Forget();
        else
            PassOn(pointer, window.SceneObject, toScene: false);
    }

    protected override void OnCreate() => openedAt = FrameTime.RealTime;

    /// <summary>Looked for once the window has started to go, which gives back what it kept out of the way.</summary>
    private static void PassOn(PointerEvent pointer, SceneObject window, bool toScene)
    {
        var below = ReceiverBelow(pointer.Position, window, toScene);
        foreach (var handler in below?.Components.OfType<IPointerClickHandler>().ToList() ?? [])
        {
            if (handler is Component { IsActiveAndEnabled: true })
                handler.OnPointerClick(pointer);
        }
    }

    /// <summary>
    /// A frame later, once what the window gave back has been drawn again where the player saw it: the HUD, and everything that hangs
    /// over the scene where the camera stood.
    /// </summary>
    private static async Routine PassOnNextFrameAsync(PointerEvent pointer, SceneObject window)
    {
        await Wait.Frame();
        PassOn(pointer, window, toScene: true);
    }

    /// <summary>
    /// What the click would have reached without this window. The scene only beside a window that came by itself: beside one that the
    /// player opened, a click on the scene only closes it.
    /// </summary>
    private static SceneObject? ReceiverBelow(Vector2 point, SceneObject window, bool toScene)
    {
        var drawn = UiSystem.Current.Snapshot();
        for (var i = drawn.Length - 1; i >= 0; i--)
        {
            if (drawn[i].Graphic.SceneObject.IsInside(window) || !drawn[i].TakesInputAt(point))
                continue;
            for (var node = drawn[i].Graphic.SceneObject; node is not null; node = node.Parent)
            {
                // Another window's backdrop is no control, but a marker that the game hangs over the scene is as good as one.
                if (node.Find<IPointerClickHandler>() is Component { IsActiveAndEnabled: true })
                    return node.Find<Selectable>() is { IsActiveAndEnabled: true } || (toScene && node.Find<ModalBackdrop>() is null)
                        ? node
                        : null;
            }

            return null;
        }

        return toScene ? new PointerPick().InSceneAt(point).Receiver<IPointerClickHandler>() : null;
    }
}
