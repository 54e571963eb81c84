namespace Game.UI;

/// <summary>
/// Goes on a window that the game has opened by itself, at once. For a moment, and for as long as the pointer goes on moving, the
/// window lets the pointer through to what lies beneath it, and a press sends it away: whoever pressed then was aiming at something
/// else, and had no time to see it. Only once the pointer has stood still for that moment does it take the pointer.
/// </summary>
public sealed class Unbidden : Component
{
    /// <summary>Longer than it takes to see a window and decide on it; the pointer stands as long before it takes the pointer.</summary>
    public const double Seconds = 0.5;

    private CanvasModal? modal;
    private double since;

    public bool IsSettled { get; private set; }

    /// <summary>The window has started to go; it may be shown again later.</summary>
    public bool IsSentAway { get; private set; }

    /// <summary>
    /// Opens the window by itself, over whatever is open. Whenever a press sends it away, it comes back as the first window of a
    /// lesson does: once the pointer rests and no window lies over the HUD. A window that is open already is left as it is.
    /// </summary>
    public static async Routine ShowAsync(IModalsController modals, Func<Component?> show, CancellationToken ct)
    {
        while (show() is { } screen && !modals.Stack.Any(open => open.SceneObject == screen.SceneObject))
        {
            var arrival = screen.SceneObject.Add(new Unbidden());
            await Wait.Until(() => arrival.IsSettled || arrival.IsSentAway, ct);
            if (arrival.IsSettled)
                return;
            await PointerRest.WaitForHudAsync(modals, ct);
        }
    }

    protected override void OnCreate()
    {
        modal = SceneObject.Find<CanvasModal>();
        modal?.IsInteractable = false;
        SceneObject.FindAllInChildren<ModalBackdrop>().ForEach(backdrop => backdrop.PassesToScene = true);
        since = FrameTime.RealTime;
    }

    protected override void OnUpdate()
    {
        if (IsSettled || IsSentAway)
            return;
        if (Input.PressQuietSeconds < FrameTime.RealTime - since)
        {
            IsSentAway = true;
            modal?.Hide();
        }
        else if (FrameTime.RealTime - since >= Seconds && Input.PointerQuietSeconds >= Seconds)
        {
            IsSettled = true;
            modal?.IsInteractable = true;
        }
    }
}
