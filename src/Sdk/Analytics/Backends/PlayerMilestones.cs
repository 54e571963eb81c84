using System.Globalization;

namespace Orvelle.Analytics;

/// <summary>Counts towards the milestones that several backends report. Each backend keeps its own counts, under its own keys.</summary>
internal static class PlayerMilestones
{
    private const int SecondsPerDay = 86400;

    private static readonly DateTime Epoch = new(2010, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly int[] RewardedTiers = [1, 3, 10, 20, 100, 300];

    /// <summary>Whole days since the first call with this key.</summary>
    public static int DaysSinceFirstStart(string key)
    {
        var now = (int)(WallClock.UtcNow - Epoch).TotalSeconds;
        if (int.TryParse(Prefs.GetString(key), CultureInfo.InvariantCulture, out var first) && first > 0)
            return (int)Math.Floor((now - first) / (double)SecondsPerDay);

        Prefs.SetString(key, now.ToString(CultureInfo.InvariantCulture));
        return 0;
    }

    /// <summary>True once for a device, and only on the day after its first start.</summary>
    public static bool TryReachDayOneRetention(string keyPrefix)
    {
        var sentKey = $"{keyPrefix}retention1_sent";
        if (DaysSinceFirstStart($"{keyPrefix}first_open_sent") != 1 || Prefs.GetInt(sentKey) != 0)
            return false;

        Prefs.SetInt(sentKey, 1);
        return true;
    }

    /// <summary>Counts an impression if it is a rewarded video, and names the event if that count is a milestone.</summary>
    public static string? CountRewarded(string keyPrefix, string format) =>
        format == AdFormatLabels.Rewarded && Increase($"{keyPrefix}rewarded_counter") is var count && RewardedTiers.Contains(count)
            ? $"rew_{count}"
            : null;

    public static int Increase(string key)
    {
        var count = Prefs.GetInt(key) + 1;
        Prefs.SetInt(key, count);
        return count;
    }
}
