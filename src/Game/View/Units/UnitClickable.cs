namespace Game.View.Units;

/// <summary>Turns a tap on a unit into the player's interest in it. A drag that begins on the unit still moves the camera.</summary>
public sealed class UnitClickable : CameraDragThrough, IPointerClickHandler
{
    [Inject] private UnitsView unitsView = null!;
    private bool clickStarted;

    public override void OnPointerDown(PointerEvent pointer)
    {
        clickStarted = true;
        base.OnPointerDown(pointer);
    }

    /// <summary>Taken, so that the room under the unit does not open its window as well.</summary>
    public void OnPointerClick(PointerEvent pointer)
    {
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        if (clickStarted && !pointer.IsDragging && SceneObject.Find<UnitView>() is { } view && view.IsPersistent())
            unitsView.OnUserInterested.Raise(view);
        clickStarted = false;
        base.OnPointerUp(pointer);
    }
}
