namespace Game.Data.Garbage;

/// <summary>How fast one location gets littered, and what the litter does to needs. The durations are in game time.</summary>
public sealed record GarbageItemInfo(
    LocationId LocationId, TimeSpan SpawnPeriod, TimeSpan UseDuration, float CleanerRate, IReadOnlyList<GarbageItemInfo.Garde> Grades)
{
    /// <summary>Those of the first grade that covers the count, or else of the last.</summary>
    public IReadOnlyList<ParamEffect> GetEffects(int garbageCount) =>
        (Grades.FirstOrDefault(grade => grade.Capacity >= garbageCount) ?? Grades.LastOrDefault())?.Effects ?? [];

    /// <summary>The effects of up to so many pieces.</summary>
    public sealed record Garde(int Capacity, IReadOnlyList<ParamEffect> Effects);
}

/// <summary>The garbage table, and who makes and clears the garbage.</summary>
public sealed class GarbageInfo : DesignTable<GarbageItemInfo>
{
    public required UnitsGroup GarbageGeneratorsGroup { get; init; }
    public required UnitId GarbageCollector { get; init; }

    /// <summary>The cleaner's param whose value, in seconds, is added to the time for one piece.</summary>
    public required ParamId CleanDurationParam { get; init; }

    protected override int FixedColumns => 5;

    public bool TryGet(LocationId location, [NotNullWhen(true)] out GarbageItemInfo? item) =>
        (item = Records.FirstOrDefault(item => item.LocationId == location)) is not null;

    /// <summary>Each location's degrees of littering.</summary>
    protected override IEnumerable<string> Coverage(IReadOnlyList<GarbageItemInfo> records) =>
        records.SelectMany(item => item.Grades.Index().Select(grade => $"{item.LocationId.Name}/litter, grade {grade.Index + 1}"));

    protected override IEnumerable<GarbageItemInfo> Read(Sheet sheet)
    {
        var rows = sheet.FullRows.ToList();
        var effectColumns = Enumerable.Range(FixedColumns, sheet.Titles.Width - FixedColumns).ToList();
        foreach (var (index, head) in rows.Index().Where(entry => !entry.Item.IsContinuation))
        {
            if (!LocationIds.TryGet(head[0], out var location))
            {
                head.Skip($"Unknown location {head[0]}");
                continue;
            }

            var grades = rows.Skip(index)
                .TakeWhile(row => row.IsContinuation || row[0].Equals(head[0], StringComparison.OrdinalIgnoreCase))
                .Select(row => new GarbageItemInfo.Garde(row.Int(4) ?? 0, [.. sheet.Effects(row, effectColumns)]));
            yield return new GarbageItemInfo(location, Minutes(1), Minutes(2), head.Float(3) ?? 1, [.. grades]);

            TimeSpan Minutes(int column) => TimeSpan.FromMinutes(head.Float(column) ?? 1);
        }
    }
}
