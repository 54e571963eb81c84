namespace Game.Data.RealEvents;

/// <summary>When a live event is open.</summary>
public interface IRealEventScheduleInfo
{
    TimeSpan StartRemain { get; }
    TimeSpan Duration { get; }
    int RepeatsCount { get; }
}

/// <summary>Opens a fixed time after the player's first session.</summary>
public sealed class RelativeScheduleInfo : IRealEventScheduleInfo
{
    public TimeSpan DelayAfterFirstLaunch { get; init; } = TimeSpan.FromDays(3);
    public TimeSpan Duration { get; init; } = TimeSpan.FromDays(3);
    public int RepeatsCount { get; init; }

    public TimeSpan StartRemain => DelayAfterFirstLaunch;
}
