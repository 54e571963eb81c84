namespace Engine;

/// <summary>What takes the typing while it is the <see cref="Input.Focus"/>.</summary>
public interface IKeyboardTarget
{
    void OnFocusChanged(bool hasFocus);

    void OnTyped(char character);

    /// <summary>Repeats while the key is held.</summary>
    void OnKey(Key key);
}

/// <summary>
/// The player's input. The host queues events; each frame takes them up to the next press or release, so that the game gets a
/// frame to answer every one, however quickly they came.
/// </summary>
public sealed class Input
{
    private readonly Queue<InputEvent> queue = new();
    private readonly Pointer pointer = new();
    private readonly HashSet<Key> held = [];
    private Key pressedKey;
    private IKeyboardTarget? focus;
    private double lastPointerTime = double.NegativeInfinity;
    private double lastPressTime = double.NegativeInfinity;

    public Input()
    {
        World.Current.On(FramePhase.Input).AddListener(TakeEvents);

        // A key that is let go in another window never reports its release.
        World.Current.OnFocusChanged.AddBaseListener(held.Clear);
    }

    public static Vector2 PointerPosition => Current.pointer.Position;

    public static IKeyboardTarget? Focus
    {
        get => Current.focus;
        set
        {
            var before = Current.focus;
            if (before == value)
                return;
            Current.focus = value;
            before?.OnFocusChanged(false);
            value?.OnFocusChanged(true);
        }
    }

    /// <summary>Since the pointer last moved, pressed, released or scrolled, in real time.</summary>
    public static double PointerQuietSeconds => FrameTime.RealTime - Current.lastPointerTime;

    /// <summary>Since the pointer was last pressed, in real time; zero in the frame of the press.</summary>
    public static double PressQuietSeconds => FrameTime.RealTime - Current.lastPressTime;

    /// <summary>Everything queued has been delivered.</summary>
    public bool IsIdle => queue.Count == 0;

    private static Input Current => World.Current.Get<Input>();

    /// <summary>The key went down in this frame. Holding it does not count again.</summary>
    public static bool WasPressed(Key key) => key != Key.None && Current.pressedKey == key;

    public void Enqueue(InputEvent input) => queue.Enqueue(input);

    private void TakeEvents()
    {
        pressedKey = Key.None;
        foreach (var queued in queue)
        {
            if (queued.Kind > InputKind.Wheel)
                continue;
            lastPointerTime = FrameTime.RealTime;
            break;
        }
        var position = pointer.Position;
        while (queue.TryPeek(out var move) && move.Kind == InputKind.PointerMove)
            position = queue.Dequeue().Position;
        if (queue.TryPeek(out var next) && next.Kind is InputKind.PointerDown or InputKind.PointerUp or InputKind.Wheel)
            position = next.Position;
        if (position != pointer.Position)
        {
            pointer.MoveTo(position);

            // The last stretch of a drag gets its own frame, or the release would cut it off.
            if (pointer.IsDown && next.Kind == InputKind.PointerUp)
                return;
        }

        while (queue.TryPeek(out next) && next.Kind != InputKind.PointerMove && (next.Kind > InputKind.Wheel || next.Position == position))
        {
            Deliver(queue.Dequeue());
            if (next.Kind is InputKind.PointerDown or InputKind.PointerUp || pressedKey != Key.None)
                return;
        }
    }

    private void Deliver(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerDown:
                lastPressTime = FrameTime.RealTime;
                pointer.Press();
                break;
            case InputKind.PointerUp:
                pointer.Release();
                break;
            case InputKind.Wheel:
                pointer.Scroll(input.Wheel);
                break;
            case InputKind.KeyDown:
                pressedKey = held.Add(input.Key) && focus is null ? input.Key : Key.None;
                focus?.OnKey(input.Key);
                break;
            case InputKind.KeyUp:
                held.Remove(input.Key);
                break;
            case InputKind.Text:
                focus?.OnTyped(input.Character);
                break;
        }
    }
}
