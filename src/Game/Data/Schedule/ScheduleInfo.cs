/*
 * Turns the timetable sheet into job rows and serves them by location, next to the clock settings.
 * Read checks each row and skips, with a report, one whose job or times cannot be parsed. Once the
 * base class has put the records in place, Recache regroups them by location, and TryGet answers
 * from that grouping.
 */
using System.Globalization;

namespace Game.Data.Schedule;

/// <summary>The speed of the game clock, and every location's daily timetable.</summary>
public sealed class ScheduleInfo : DesignTable<JobInfo>
{
    private Dictionary<LocationId, IReadOnlyList<JobInfo>> locatedSchedules = [];

    /// <summary>Where the clock of a new location stands.</summary>
    public TimeSpan InitialDayTime { get; init; }

    /// <summary>Game seconds per real second.</summary>
    public float TimeSpeed { get; init; } = 60;

    public required IncomeMessage PositiveIncomeMessage { get; init; }
    public required IncomeMessage NegativeIncomeMessage { get; init; }
    public IReadOnlyList<JobCommonInfo> Jobs { get; init; } = [];

    /// <summary>
    /// Only the time of day is kept, on the first day of the calendar: 30 hours become 06:00.
    /// </summary>
    public DateTime InitialTime => new(InitialDayTime.Ticks % TimeSpan.TicksPerDay);

    protected override int FixedColumns => 4;

    public bool TryGet(LocationId location, [NotNullWhen(true)] out IReadOnlyList<JobInfo>? schedule) =>
        locatedSchedules.TryGetValue(location, out schedule);

    protected override IEnumerable<JobInfo> Read(Sheet sheet)
    {
        // Runs views a location's records as one unbroken slice, so rows that stand apart must be
        // left out here.
        foreach (var (row, location) in sheet.LocatedRows(together: true, unknown: "Wrong location"))
        {
            if (!JobIds.TryGet(row[1], out var job))
                row.Skip($"Wrong job {row[1]} for {location}");
            else if (!TimeSpan.TryParse(row[2], CultureInfo.InvariantCulture, out var begin))
                row.Skip($"Wrong time begin {row[2]} for {location}/{job}");
            else if (!TimeSpan.TryParse(row[3], CultureInfo.InvariantCulture, out var end))
                row.Skip($"Wrong time end {row[3]} for {location}/{job}");
            else
                yield return new JobInfo(location, job, begin, end) { Common = Jobs.FirstOrDefault(common => common.JobId == job) };
        }
    }

    /// <summary>
    /// A job may recur within a location, so its rows are numbered; a fetched table with fewer of
    /// them than the shipped one is refused.
    /// </summary>
    protected override IEnumerable<string> Coverage(IReadOnlyList<JobInfo> records) =>
        Numbered(records.Select(job => $"{job.LocationId.Name}/{job.Id.Name}"));

    protected override void Recache() => locatedSchedules = Runs(job => job.LocationId);
}
