using Content;
using Content.Headless;
using Game.Data.Locations;

namespace Playtest.Campaign;

/// <summary>
/// The other side of the pace: whether a lodge still has something worth saving for. Once a minute until its last quest is claimed,
/// it weighs the coins and the income against everything then open to buy.
/// </summary>
internal sealed class Pace(HeadlessGame game)
{
    /// <summary>A game hour lasts 30 real seconds.</summary>
    private const double GameHoursPerMinute = 2;

    /// <summary>What a lodge without income would need, so that such a minute counts as one with the dearest purchase far away.</summary>
    private const double Never = 1e6;

    private readonly Dictionary<LocationId, Lodge> lodges = [];

    /// <summary>By lodge, in the order of opening.</summary>
    public Dictionary<string, LodgePace> Figures => lodges.ToDictionary(entry => entry.Key.Name, entry => entry.Value.Figures);

    /// <summary>Takes a sample when a minute has passed since the last one in this lodge, unless its last quest is claimed.</summary>
    /// <param name="prices">The coins that each open purchase costs.</param>
    /// <param name="upgrades">Those of them that are the next grade of a piece already standing.</param>
    public void Sample(TimeSpan elapsed, IEnumerable<double> prices, IEnumerable<double> upgrades)
    {
        var lodge = Current();
        if (lodge.UpgradesBought is not null || elapsed - lodge.LastSample < TimeSpan.FromMinutes(1))
            return;
        lodge.LastSample = elapsed;
        var open = prices.ToList();
        var income = game.Param(Params.MoneyGeneration).Value * GameHoursPerMinute;
        lodge.AffordsAll.Add(open.Sum() <= game.Money);
        lodge.MinutesToDearest.Add(MinutesOf(open, income));
        lodge.MinutesToDearestUpgrade.Add(MinutesOf(upgrades.ToList(), income));
    }

    /// <summary>The lodge's last quest has been claimed: what share of its upgrades had been bought by then.</summary>
    public void Close()
    {
        var upgradable = game.Location.Modules.Where(module => module.Info.Grades.Count > 1).ToList();
        var bought = upgradable.Sum(module => Math.Max(module.Level.Value - 1, 0));
        Current().UpgradesBought = (double)bought / Math.Max(upgradable.Sum(module => module.Info.Grades.Count - 1), 1);
    }

    private static double MinutesOf(List<double> prices, double income) =>
        prices.Count == 0 ? 0 : income > 0 ? prices.Max() / income : Never;

    private Lodge Current()
    {
        var id = game.Location.Info.Id;
        if (!lodges.TryGetValue(id, out var lodge))
            lodges[id] = lodge = new Lodge { LastSample = -TimeSpan.FromMinutes(1) };
        return lodge;
    }

    private sealed class Lodge
    {
        public List<bool> AffordsAll { get; } = [];
        public List<double> MinutesToDearest { get; } = [];
        public List<double> MinutesToDearestUpgrade { get; } = [];
        public required TimeSpan LastSample { get; set; }
        public double? UpgradesBought { get; set; }

        public LodgePace Figures => new(
            Math.Round(AffordsAll.Count(it => it) / (double)Math.Max(AffordsAll.Count, 1), 3),
            Math.Round(Median(MinutesToDearest), 1),
            Math.Round(Median(MinutesToDearestUpgrade), 1),
            UpgradesBought is { } share ? Math.Round(share, 3) : null,
            AffordsAll.Count);

        private static double Median(List<double> values)
        {
            if (values.Count == 0)
                return 0;
            var sorted = values.Order().ToList();
            var middle = sorted.Count / 2;
            return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
        }
    }
}
