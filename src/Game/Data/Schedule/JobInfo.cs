/*
 * Keeps one timetable row in whole seconds; the range test and the progress both fold the given
 * time into a single day, then treat a begin at or after the end as a span across midnight.
 */
namespace Game.Data.Schedule;

/// <summary>What all rows of one job share.</summary>
public sealed record JobCommonInfo(JobId JobId, Sprite? Icon);

/// <summary>One row of the timetable. It may run past midnight, and runs all day when it ends as it begins.</summary>
public sealed class JobInfo(LocationId locationId, JobId id, TimeSpan timeBegin, TimeSpan timeEnd)
{
    private const int Day = 86_400;

    private readonly int begin = (int)timeBegin.TotalSeconds;
    private readonly int end = (int)timeEnd.TotalSeconds;

    public LocationId LocationId => locationId;
    public JobId Id => id;
    public TimeSpan TimeBegin => TimeSpan.FromSeconds(begin);
    public TimeSpan TimeEnd => TimeSpan.FromSeconds(end);
    public JobCommonInfo? Common { get; init; }
    public Sprite? Icon => Common?.Icon;

    public bool TimeRangeContains(DateTime time) => TimeRangeContains(time.TimeOfDay);

    public bool TimeRangeContains(TimeSpan timeOfDay)
    {
        var now = SecondOfDay(timeOfDay);
        // The end second is already outside, so a row that begins where another ends does not
        // overlap it.
        return begin < end ? begin <= now && now < end : now >= begin || now < end;
    }

    public float GetProgress(DateTime time) => GetProgress(time.TimeOfDay);

    public float GetProgress(TimeSpan timeOfDay)
    {
        var now = SecondOfDay(timeOfDay);
        if (begin < end)
            return Maths.InverseLerp(begin, end, now);
        // The span is unrolled by a day on the side where now falls: from 22:00 to 06:00, 23:00
        // gives 3600 / 28800 = 0.125 and 02:00 gives 14400 / 28800 = 0.5.
        if (now >= begin)
            return Maths.InverseLerp(begin, end + Day, now);
        return now < end ? Maths.InverseLerp(begin - Day, end, now) : 0;
    }

    /// <summary>
    /// The remainder keeps a negative sign, hence the added day: -3600 becomes 82800.
    /// </summary>
    private static int SecondOfDay(TimeSpan time) => ((int)time.TotalSeconds % Day + Day) % Day;
}
