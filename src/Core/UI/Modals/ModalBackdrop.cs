namespace Core.UI;

/// <summary>Closes its window when the player clicks beside the panel.</summary>
public sealed class ModalBackdrop : Component, IPointerClickHandler
{
    /// <summary>The second half of the double click that opened the window must not close it again.</summary>
    private const double GraceSeconds = 0.4;

    private double openedAt;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (FrameTime.RealTime - openedAt > GraceSeconds)
            SceneObject.FindInParents<IModal>()?.Hide();
    }

    protected override void OnCreate() => openedAt = FrameTime.RealTime;
}
