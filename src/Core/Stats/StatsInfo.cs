using System.Diagnostics.CodeAnalysis;

namespace Core.Stats;

/// <summary>The declared stats. Of two with one id the later counts.</summary>
public sealed class StatsInfo : Asset
{
    private readonly Dictionary<string, StatInfo> namedStats = [];

    public IReadOnlyList<StatInfo> Stats
    {
        get;
        init
        {
            field = value;
            foreach (var stat in value) namedStats[stat.Id] = stat;
        }
    } = [];

    public IEnumerable<IStatController> StatControllers => Stats.Select(stat => stat.Controller).OfType<IStatController>();

    /// <summary>A stat that was not declared gets the defaults.</summary>
    public StatInfo Get(string statId)
    {
        if (!namedStats.TryGetValue(statId, out var stat)) namedStats[statId] = stat = new(statId);
        return stat;
    }

    public bool TryGet(string statId, [NotNullWhen(true)] out IStatInfo? stat)
    {
        stat = namedStats.GetValueOrDefault(statId);
        return stat is not null;
    }
}
