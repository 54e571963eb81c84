namespace Engine;

/// <summary>What the pointer did, in screen pixels from the bottom left.</summary>
/// <param name="Delta">The movement since the last event.</param>
/// <param name="Scroll">Wheel notches; positive away from the player.</param>
/// <param name="ClickCount">2 for the second click of a double click, and so on.</param>
/// <param name="Id">Tells fingers apart; the mouse is 0.</param>
public readonly record struct PointerEvent(
    Vector2 Position, Vector2 Delta = default, float Scroll = 0, bool IsDragging = false, int ClickCount = 0, int Id = 0)
{
    /// <summary>The second half of a double click whose first half went to another object, and perhaps put this one here.</summary>
    public bool IsStray { get; init; }
}

/// <summary>
/// The base of the handler interfaces. Each kind of event rises from the topmost graphic to the nearest object with handlers
/// of that kind, and reaches all of them. Where no graphic takes it, the colliders under the pointer are tried, nearest first.
/// </summary>
public interface IPointerHandler;

public interface IPointerDownHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told on the object that took the press, wherever the pointer is by then.</summary>
public interface IPointerUpHandler : IPointerHandler
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>A press and release on the same object, with no drag in between.</summary>
public interface IPointerClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Told at most once a frame.</summary>
public interface IPointerMoveHandler : IPointerHandler
{
    void OnPointerMove(PointerEvent pointer);
}

public interface IPointerHoverHandler : IPointerHandler
{
    void OnPointerHover(bool isInside);
}

/// <summary>Told at most once a frame, from when a press has moved a little until its release.</summary>
public interface IDragHandler : IPointerHandler
{
    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

public interface IScrollHandler : IPointerHandler
{
    void OnScroll(PointerEvent pointer);
}
