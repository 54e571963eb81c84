using Orvelle.Localization;

namespace Core.Time;

/// <summary>Conversions of times, and the duration text of timer labels.</summary>
public static class TimeUtility
{
    public const double FiniteDurationThreshold = 31_622_400;

    private static readonly (string Key, int PerNext)[] Units =
        [("Second", 60), ("Minute", 60), ("Hour", 24), ("Day", 30), ("Month", int.MaxValue)];

    /// <summary>Seconds as a duration of whole milliseconds, the precision at which the game keeps time.</summary>
    public static TimeSpan FromSeconds(double seconds) =>
        TimeSpan.FromMilliseconds(Math.Round(seconds * 1000, MidpointRounding.AwayFromZero));

    public static bool IsFinite(this TimeSpan duration) => duration.TotalSeconds < FiniteDurationThreshold;

    public static double ToEpoch(this DateTime time) => (time.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;

    public static DateTime FromEpoch(double seconds) => DateTime.UnixEpoch + FromSeconds(seconds);

    /// <summary>The <paramref name="count"/> largest units of the duration.</summary>
    public static string ToLocalized(TimeSpan duration, int count, bool trailingZeros = false)
    {
        if (!duration.IsFinite()) return Localizator.Get("Forever");

        var parts = new Stack<string>();
        var rest = (long)duration.TotalSeconds;
        foreach (var (key, perNext) in Units)
        {
            if (rest <= 0) break;
            (rest, var value) = Math.DivRem(rest, perNext);
            if (trailingZeros || value > 0) parts.Push($"{value}{Localizator.Get(key)}");
        }

        return parts.Count == 0 ? $"0{Localizator.Get("Second")}" : string.Join(' ', parts.Take(count));
    }
}
