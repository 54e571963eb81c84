namespace Game.UI;

/// <summary>
/// What comes up by itself waits until the pointer has rested, or it would take the click that the player was making at what lay
/// beneath it.
/// </summary>
public static class PointerRest
{
    public const double Seconds = 1.5;

    public static bool HasRested => Input.PointerQuietSeconds >= Seconds;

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
}
