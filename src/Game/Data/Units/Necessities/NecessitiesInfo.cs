using Game.Data.Units.Intents;
using Orvelle.Helpers;

namespace Game.Data.Units;

/// <summary>One need in one location. It is critical, and then fatal, at or below the thresholds.</summary>
/// <param name="Generation">The change per generation period; negative for a need that falls.</param>
public sealed record NecessityInfo(LocationId Location, ParamId ParamId, float Generation, float ThresholdCritical, float ThresholdFatal);

/// <summary>The table of needs, and what happens when they run low.</summary>
public sealed class NecessitiesInfo : DesignTable<NecessityInfo>
{
    private Dictionary<LocationId, IReadOnlyList<NecessityInfo>> locatedNecessities = [];

    /// <summary>The groups whose needs are also averaged, and who start a battle when the average is low.</summary>
    public IReadOnlyList<UnitsGroup> ProcessingGroups { get; init; } = [];

    public required UnitsGroup GuardGroup { get; init; }
    public FloatRange Range { get; init; }

    /// <summary>Where <see cref="CriticalValue"/> lies within <see cref="Range"/>.</summary>
    public float CriticalRate { get; init; }

    public IntentId? CriticalIntentId { get; init; }
    public IntentId? FatalIntentId { get; init; }
    public required JobId FatalRemovalJobId { get; init; }

    /// <summary>In game time.</summary>
    public TimeSpan GenerationPeriodSeconds { get; init; } = TimeSpan.FromHours(1);

    /// <summary>The group average below which a battle starts.</summary>
    public float CriticalValue => Range.LerpUnclamped(CriticalRate);

    protected override int FixedColumns => 5;

    public IReadOnlyList<NecessityInfo> GetNecessities(LocationId location) => locatedNecessities.GetValueOrDefault(location, []);

    public bool IsNecessity(LocationId location, ParamId? param) => TryGet(location, param, out _);

    /// <remarks>A loop, not a query: bars and units ask whenever they are shown or made.</remarks>
    public bool TryGet(LocationId location, ParamId? param, [NotNullWhen(true)] out NecessityInfo? info)
    {
        var needs = GetNecessities(location);
        for (var i = 0; i < needs.Count; i++)
        {
            if (needs[i].ParamId == param)
            {
                info = needs[i];
                return true;
            }
        }

        info = null;
        return false;
    }

    protected override IEnumerable<NecessityInfo> Read(Sheet sheet)
    {
        HashSet<(LocationId, ParamId)> met = [];
        foreach (var (row, location) in sheet.LocatedRows(together: true))
        {
            if (!ParamIds.TryGet(row[1], out var param))
                row.Skip($"Unknown param {row[1]}");
            else if (!met.Add((location, param)))
                row.Skip($"{nameof(NecessityInfo)} with {location}/{param} is duplicated");
            else
                yield return new NecessityInfo(location, param, row.Float(2) ?? 0, row.Float(3) ?? 0, row.Float(4) ?? 0);
        }
    }

    protected override IEnumerable<string> Coverage(IReadOnlyList<NecessityInfo> records) =>
        records.Select(need => $"{need.Location.Name}/{need.ParamId.Name}");

    protected override void Recache() => locatedNecessities = Runs(info => info.Location);
}
