/*
 * Tests the odds of gifts and chests, the place of event lodges in the chain of locations, and the
 * arena modes. SumsToOne serves both gifts and chests, as it needs only their probabilities.
 */
using Core.Random;
using Game.Data.Arena;
using Game.Data.Chests;
using Game.Data.Gifts;
using Game.Data.Locations;
using Game.Data.RealEvents;

namespace Content.Checks;

/// <summary>Chances must add up, and events and the arena must have what they open.</summary>
internal static class RewardRules
{
    public static IEnumerable<string> Check(IDesign design)
    {
        if (!SumsToOne(design.Get<GiftsInfo>().GiftInfos))
            yield return "The chances of the gifts do not sum to 1";

        foreach (var chest in design.Get<ChestsInfo>().All)
        {
            if (!SumsToOne(chest.RewardsInfo))
                yield return $"The chances of {chest.Id.Name} do not sum to 1";
            if (chest.RewardsInfo.DistinctBy(reward => reward.Rarity).Count() < chest.RewardsInfo.Count)
                yield return $"{chest.Id.Name} names a rarity twice";
        }

        var chain = design.Get<LocationsInfo>().All;
        foreach (var mechanic in design.Get<RealEventsInfo>().Infos.Select(info => info.MechanicInfo).OfType<RealEventLocationInfo>())
        {
            // SkipWhile stops at the event's own row and keeps it, so the row itself and all after
            // it must be unlisted.
            if (chain.SkipWhile(row => row.Id != mechanic.LocationId).Any(row => row.IsListed))
                yield return $"{mechanic.LocationId.Name} belongs to an event, so its row must be unlisted and below the listed ones";
        }

        foreach (var location in Locations.All.Where(location => !design.Get<FightingArenaInfo>().TryGet(location, ArenaModes.Off, out _)))
            yield return $"{location.Name} has no arena mode 'Off'";
    }

    /// <summary>
    /// The tolerance absorbs rounding, since fractions such as 0.1 are not exact in binary. An
    /// empty list sums to 0 and fails.
    /// </summary>
    private static bool SumsToOne(IEnumerable<IProbable> outcomes) => Math.Abs(outcomes.Sum(outcome => outcome.Probability) - 1) < 1e-6;
}
