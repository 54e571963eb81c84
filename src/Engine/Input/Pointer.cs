/*
 * Holds the state of one pointer between input calls and sends its events to scene objects.
 * MoveTo, Press and Release each pick anew through Hover and then read receivers from the shared
 * pick, so Hover has to come first. Press remembers who would take the press, the click and the
 * drag, and these serve until Release clears them, though a starting drag may drop the pressed one
 * early. A release ends a drag or may deliver a click, but not both.
 */
using Engine.UI;

namespace Engine;

/// <summary>Turns the mouse's presses and moves into hovers, clicks and drags on whatever lies under it.</summary>
internal sealed class Pointer
{
    private const float DragThreshold = 8;
    private const double DoubleClickSeconds = 0.4;

    private readonly PointerPick pick = new();
    private SceneObject? hovered, pressed, clickable, draggable;
    private (SceneObject? Target, Vector2 Position, double Time, int Count) lastClick;
    private Vector2 pressPosition;
    private bool isDragging;
    private bool isPressOnWorld;

    public Vector2 Position { get; private set; } = new(-1);

    public bool IsDown { get; private set; }

    public void MoveTo(Vector2 position)
    {
        var pointer = new PointerEvent(position, position - Position, IsDragging: isDragging);
        Position = position;
        Hover();
        // The threshold grows with the interface: at a scale of 2 the pointer must be more than 16
        // pixels from the press. Reassigning the event lets the move and drag sent below already
        // carry IsDragging.
        if (IsDown && !isDragging && draggable is not null && Vector2.Distance(position, pressPosition) > DragThreshold * UiLayer.Scale)
            BeginDrag(pointer = pointer with { IsDragging = true });
        Send<IPointerMoveHandler>(pick.Receiver<IPointerMoveHandler>(), pointer, static (handler, e) => handler.OnPointerMove(e));
        if (isDragging)
            Send<IDragHandler>(draggable, pointer, static (handler, e) => handler.OnDrag(e));
    }

    public void Press()
    {
        // A second press without a release first ends the earlier one, so its receivers still get
        // their up or drag end.
        if (IsDown)
            Release();
        Hover();
        (IsDown, pressPosition, isPressOnWorld) = (true, Position, pick.Graphic is null);
        (pressed, clickable, draggable) =
            (pick.Receiver<IPointerDownHandler>(), pick.Receiver<IPointerClickHandler>(), pick.Receiver<IDragHandler>());
        // Focus is dropped before the press is delivered, so a handler that takes focus in
        // OnPointerDown keeps it.
        if (Input.Focus is Component focused && focused.SceneObject != pressed)
            Input.Focus = null;
        Send<IPointerDownHandler>(pressed, new PointerEvent(Position), static (handler, e) => handler.OnPointerDown(e));
    }

    public void Release()
    {
        if (!IsDown)
            return;
        // Copies isDragging before the next line resets it; the choice between drag end and click
        // relies on this copy.
        var pointer = new PointerEvent(Position, IsDragging: isDragging);
        (IsDown, isDragging) = (false, false);
        Hover();

        // A guest may walk out from under the pointer between press and release; the click is still meant for them.
        var isClick = isPressOnWorld ? pick.Graphic is null : pick.Receiver<IPointerClickHandler>() == clickable;
        Send<IPointerUpHandler>(pressed, pointer, static (handler, e) => handler.OnPointerUp(e));
        if (pointer.IsDragging)
            Send<IDragHandler>(draggable, pointer, static (handler, e) => handler.OnDragEnd(e));
        else if (isClick)
            Click(pointer);
        pressed = clickable = draggable = null;
    }

    public void Scroll(float notches) => Send<IScrollHandler>(
        pick.At(Position).Receiver<IScrollHandler>(), new PointerEvent(Position, Scroll: notches), static (handler, e) =>
            handler.OnScroll(e));

    private static void Send<T>(SceneObject? receiver, PointerEvent pointer, Action<T, PointerEvent> deliver)
        where T : class, IPointerHandler
    {
        // The count is fixed up front, so components that a handler appends miss this event. Each
        // call is guarded on its own: one that throws is logged and the rest still get theirs.
        for (int i = 0, count = receiver?.Components.Count ?? 0; receiver is not null && i < count; i++)
        {
            try
            {
                if (PointerPick.Listening<T>(receiver.Components[i]) is { } handler)
                    deliver(handler, pointer);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, receiver);
            }
        }
    }

    private void Hover()
    {
        var (before, now) = (hovered, pick.At(Position).Receiver<IPointerHoverHandler>());
        if (before == now)
            return;
        hovered = now;
        Send<IPointerHoverHandler>(before, default, static (handler, _) => handler.OnPointerHover(false));
        Send<IPointerHoverHandler>(now, default, static (handler, _) => handler.OnPointerHover(true));
    }

    /// <summary>A button in a list lets go when the list starts to move.</summary>
    private void BeginDrag(PointerEvent pointer)
    {
        isDragging = true;
        if (pressed == draggable)
            return;
        // The old receiver gets its up now and is then forgotten, so Release does not send it a
        // second one.
        Send<IPointerUpHandler>(pressed, pointer, static (handler, e) => handler.OnPointerUp(e));
        pressed = null;
    }

    private void Click(PointerEvent pointer)
    {
        // The count test keeps the empty initial record, with its time of 0, from passing as a
        // recent click just after the world begins.
        var isSoon = lastClick.Count > 0 && FrameTime.RealTime - lastClick.Time < DoubleClickSeconds;
        var isRepeat = isSoon && lastClick.Target == clickable;
        // After a click on A at 10.0 s, one on B at 10.3 s and 3 pixels away is stray with count
        // 1; on A again it would have count 2.
        var isStray = isSoon && !isRepeat && Vector2.Distance(lastClick.Position, Position) < DragThreshold;
        lastClick = (clickable, Position, FrameTime.RealTime, isRepeat ? lastClick.Count + 1 : 1);
        pointer = pointer with { ClickCount = lastClick.Count, IsStray = isStray };
        Send<IPointerClickHandler>(clickable, pointer, static (handler, e) => handler.OnPointerClick(e));
    }
}
