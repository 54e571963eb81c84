namespace Game.View.Cameras;

/// <summary>
/// Hands a press, a drag and the wheel that begin on its object on to the ground, so that what can be tapped in the lodge never stops
/// the camera from moving. A tap still reaches the object's own click handler.
/// </summary>
public class CameraDragThrough : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IScrollHandler
{
    [Inject] private CameraMoveArea moveArea = null!;

    public virtual void OnPointerDown(PointerEvent pointer) => moveArea.OnPointerDown(pointer);

    public void OnDrag(PointerEvent pointer) => moveArea.OnDrag(pointer);

    public virtual void OnPointerUp(PointerEvent pointer) => moveArea.OnPointerUp(pointer);

    public void OnScroll(PointerEvent pointer) => moveArea.OnScroll(pointer);
}
