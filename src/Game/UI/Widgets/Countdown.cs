namespace Game.UI;

/// <summary>Follows a real-time timer, and writes the time that is left.</summary>
public static class Countdown
{
    /// <summary>Hours, minutes and seconds, with the days in front when there are any.</summary>
    public static string Format(TimeSpan time) => time.ToString(time.Days > 0 ? @"d\:hh\:mm\:ss" : @"hh\:mm\:ss");

    /// <summary>As <see cref="Format"/>, without the hours in the last hour.</summary>
    public static string FormatShort(TimeSpan time) => time.TotalHours >= 1 ? Format(time) : time.ToString(@"mm\:ss");

    /// <summary>Reports the time left, at once and from then on, and the timer's end, for as long as the lifetime lasts.</summary>
    public static void Follow(this Lifetime lifetime, TimeController time, string timerId, Action<TimeSpan> remain, Action? expired = null)
    {
        time.ListenTimerRemain(timerId, remain, instantCall: true);
        lifetime.AtEnd(() => time.ForgetTimerRemain(timerId, remain));
        if (expired is null)
            return;
        time.ListenTimerExpire(timerId, expired, once: true);
        lifetime.AtEnd(() => time.ForgetTimerExpire(timerId, expired));
    }
}
