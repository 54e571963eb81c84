namespace Game.UI;

/// <summary>
/// What comes up by itself waits until the pointer has rested, or it would take the click that the player was making at what lay
/// beneath it.
/// </summary>
public static class PointerRest
{
    public const double Seconds = 1.5;

    public static bool HasRested => Input.PointerQuietSeconds >= Seconds;

    /// <summary>No window is open over the HUD, which a player could be using.</summary>
    public static bool IsHudOnTop(IModalsController modals) =>
        modals.Stack is [.., var top] && top.SceneObject.Find<HUDModal>() is { IsActiveAndEnabled: true };

    /// <summary>
    /// For what has its own moment, no longer than a rest takes: a click that was under way has landed by then, and a player who
    /// goes on moving would otherwise keep it away for good.
    /// </summary>
    public static async Routine WaitAsync(CancellationToken ct)
    {
        var until = FrameTime.RealTime + Seconds;
        while (!HasRested && FrameTime.RealTime < until)
            await Wait.Frame(ct);
    }

    /// <summary>
    /// For what takes the whole screen and hides every window while it lasts: until the player has closed the windows, which
    /// would otherwise go in mid-use, and then as <see cref="WaitAsync"/>.
    /// </summary>
    public static async Routine WaitForHudAsync(IModalsController modals, CancellationToken ct)
    {
        do
        {
            while (!IsHudOnTop(modals))
                await Wait.Frame(ct);
            await WaitAsync(ct);
        }
        while (!IsHudOnTop(modals));
    }
}
