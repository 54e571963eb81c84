using System.Globalization;

namespace Core.Time;

/// <summary>
/// The game's wall clock: a time server's answer plus the real time since. It stands still until the server has answered, and for
/// the rest of the run when the answer is no true time.
/// </summary>
public sealed partial class TimeController : Controller<TimeInfo, TimeSlot>
{
    private const float RetrySeconds = 3;
    private const float StoreSeconds = 5;

    /// <summary>No copy of the game was built before this day, so no true time is earlier, and a negative one is a fault.</summary>
    private static readonly DateTime EarliestTime = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static readonly double EarliestEpoch = (EarliestTime - DateTime.UnixEpoch).TotalSeconds;

    // Leaves a year of room at the end of the calendar for the clock and its timers to run in.
    private static readonly double LatestEpoch = (DateTime.MaxValue.AddYears(-1) - DateTime.UnixEpoch).TotalSeconds;

    private DateTime syncTime;
    private double? syncRealTime;

    public TimeController(TimeInfo info, TimeSlot slot) : base(info, slot)
    {
        if (slot.FirstSessionStartTime.Value == default) slot.FirstSessionStartTime.Value = WallClock.LocalNow;
        syncTime = slot.LastSessionEndTime.Value;
        KeepTimeAsync().Forget();
        SetUpTimers();
        Absence = new(slot.Absence, this, activeInitially: true);
    }

    public AbsenceController Absence { get; }
    public Event<DateTime> OnSynchronized { get; } = new();
    public bool IsSynchronized => syncRealTime is not null;

    /// <summary>Real seconds since the clock was synchronized.</summary>
    public double TimeFlow => Math.Max(0, FrameTime.RealTime - syncRealTime ?? 0);

    /// <summary>In UTC.</summary>
    public DateTime Now => syncTime + TimeUtility.FromSeconds(TimeFlow);

    private async Routine KeepTimeAsync()
    {
        Log($"Time UTC{Now:g}=Local{Now.ToLocalTime():g} before sync");
        while (!IsSynchronized)
        {
            if (string.IsNullOrWhiteSpace(Info.UrlUnixTime))
            {
                Synchronize(WallClock.UtcNow);
            }
            else
            {
                var response = await Http.GetAsync(Info.UrlUnixTime);
                if (!response.IsSuccess)
                    Error($"The time server gave no time: {response.Error}");
                else if (ToTime(response.Text) is { } time)
                    Synchronize(time);
                else
                    return; // The server answered, with no time that is true: asking it again in this run would get the same.
            }

            await Wait.Seconds(RetrySeconds);
        }

        while (true)
        {
            Slot.LastSessionEndTime.Value = Now;
            await Wait.Seconds(StoreSeconds);
        }
    }

    /// <summary>None for a text that is no number of seconds, or none that can be now.</summary>
    private static DateTime? ToTime(string text) =>
        double.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var seconds)
        && seconds >= EarliestEpoch && seconds <= LatestEpoch
            ? TimeUtility.FromEpoch(seconds)
            : null;

    private void Synchronize(DateTime time)
    {
        syncTime = time;
        syncRealTime = FrameTime.RealTime;
        Log($"Time synced at UTC[{time:G}]=Local[{time.ToLocalTime():G}]");
        if (Slot.FirstSessionStartTime.Value.Kind != DateTimeKind.Utc)
        {
            // Dates compare without their kind, so in the UTC zone a direct write would be dropped as no change.
            Slot.FirstSessionStartTime.Value = default;
            Slot.FirstSessionStartTime.Value = Now;
        }

        // A wait that was worked out on the standing clock is too long now.
        RestartExpiryChecks();
        OnSynchronized.Raise(Now);
    }
}
