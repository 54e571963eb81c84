/*
 * Turns a partial distribution into a full one in two steps: a pass over the sample adds up the
 * known chances and counts the unknown outcomes, then a wrapper answers from the partial
 * distribution first and with one fixed share otherwise.
 */
namespace Core.Random;

/// <summary>Completes a partial distribution: the outcomes it does not know share what is left equally.</summary>
public static class DistributionUtility
{
    public static IDistribution<TOutcome> ToDistribution<TOutcome>(
        this IPartialDistribution<TOutcome> self, IReadOnlyCollection<TOutcome> sample) => self.ToDistribution(sample, sample.Count);

    public static IDistribution<TOutcome> ToDistribution<TOutcome>(
        this IPartialDistribution<TOutcome> self, IEnumerable<TOutcome> sample, int sampleSize)
    {
        // The count goes down from sampleSize, so that number must match what the sequence yields.
        var (known, unknownCount) = (0f, sampleSize);
        foreach (var outcome in sample)
        {
            if (!self.TryGetProbability(outcome, out var probability)) continue;
            known += probability;
            unknownCount--;
        }

        if (known > 1) Log.Error($"Partial probability of {typeof(TOutcome).FullName}[{sampleSize}] is greater than 1");
        // With four outcomes, two of them known at 0.5 and 0.2, each unknown one gets (1 - 0.7) /
        // 2 = 0.15. No unknown outcome means share 0 and no division by zero.
        return new PartialDistributionRefill<TOutcome>(self, known > 1 || unknownCount < 1 ? 0 : (1 - known) / unknownCount);
    }

    private sealed class PartialDistributionRefill<TOutcome>(IPartialDistribution<TOutcome> partial, float share) : IDistribution<TOutcome>
    {
        public float GetProbability(TOutcome outcome) => partial.TryGetProbability(outcome, out var probability) ? probability : share;
    }
}
