/*
 * Splits a duration into whole counts of days, hours, minutes and seconds and joins each count to
 * a unit name looked up by key in Localizator. One form picks a single unit by the total duration,
 * the other lists several from the largest down.
 */
using Orvelle.Localization;

namespace Core.Extensions;

/// <summary>Writes durations with the unit names of the current language.</summary>
public static class TimeExtensions
{
    /// <summary>
    /// Invisible, but it lets the text wrap between a count and its unit.
    /// </summary>
    private const char ZeroWidthSpace = '\u200B';

    /// <summary>The largest unit only, truncated.</summary>
    public static string ToLocalizedShort(this TimeSpan time, char separator = ZeroWidthSpace) => time switch
    {
        { TotalDays: >= 1 } => Part(time.Days, "days", separator),
        { TotalHours: >= 1 } => Part(time.Hours, "hours", separator),
        { TotalMinutes: >= 1 } => Part(time.Minutes, "minutes", separator),
        _ => Part((long)time.TotalSeconds, "seconds", separator),
    };

    /// <summary>Days, hours, minutes and seconds; empty when none of them is above zero.</summary>
    public static string ToLocalized(
        this TimeSpan time,
        bool trailingZeroes = false,
        bool showSecond = true,
        char internalSeparator = ZeroWidthSpace,
        char externalSeparator = ' ')
    {
        ReadOnlySpan<(int, string)> units =
            [(time.Days, "days"), (time.Hours, "hours"), (time.Minutes, "minutes"), (time.Seconds, "seconds")];
        var parts = new List<string>();
        // A zero is written only after a larger unit has been, so none ever leads. One day and
        // five minutes gives days and minutes, or with trailingZeroes also 0 hours and 0 seconds.
        // Hiding seconds cuts the last entry.
        foreach (var (count, key) in showSecond ? units : units[..^1])
            if (count > 0 || (trailingZeroes && parts.Count > 0)) parts.Add(Part(count, key, internalSeparator));
        return string.Join(externalSeparator, parts);
    }

    private static string Part(long count, string key, char separator) => $"{count}{separator}{Localizator.Get(key)}";
}
