namespace Core.Time;

/// <summary>The settings of the wall clock and its timers.</summary>
public sealed class TimeInfo : Asset
{
    /// <summary>Answers with the Unix time in seconds. When empty, the device's clock answers in its place.</summary>
    public string UrlUnixTime { get; init; } = "";

    /// <summary>The shortest gap that counts as absence.</summary>
    public TimeSpan IgnoreBankDuration { get; init; } = TimeSpan.FromSeconds(45);

    /// <summary>Seconds between timer ticks: a whole fraction of a second, or 0 for every frame.</summary>
    public float TimerUpdateInterval
    {
        get;
        init => field = value < 1f / 30 ? 0 : 1 / MathF.Round(1 / Math.Min(value, 1));
    } = 1;

    /// <summary>The shortest time between two battles.</summary>
    public TimeSpan BattleInterval { get; init; } = TimeSpan.FromSeconds(120);
}
