namespace Game.View.Units;

/// <summary>Turns a tap on a unit into the player's interest in it. A drag that begins on the unit still moves the camera.</summary>
public sealed class UnitClickable : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerClickHandler, IScrollHandler
{
    [Inject] private UnitsView unitsView = null!;
    [Inject] private CameraMoveArea moveArea = null!;
    private bool clickStarted;

    public void OnPointerDown(PointerEvent pointer)
    {
        clickStarted = true;
        moveArea.OnPointerDown(pointer);
    }

    public void OnDrag(PointerEvent pointer) => moveArea.OnDrag(pointer);

    public void OnScroll(PointerEvent pointer) => moveArea.OnScroll(pointer);

    /// <summary>Taken, so that the room under the unit does not open its window as well.</summary>
    public void OnPointerClick(PointerEvent pointer)
    {
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (clickStarted && !pointer.IsDragging && SceneObject.Find<UnitView>() is { } view && view.IsPersistent())
            unitsView.OnUserInterested.Raise(view);
        clickStarted = false;
        moveArea.OnPointerUp(pointer);
    }
}
