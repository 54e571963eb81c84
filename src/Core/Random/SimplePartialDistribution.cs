/*
 * Finds an outcome's chance by a linear search, in which the first of several equal entries
 * counts.
 */
namespace Core.Random;

/// <summary>A designer's list of chances for some of the outcomes.</summary>
public sealed class SimplePartialDistribution<TOutcome>(params SimplePartialDistribution<TOutcome>.Density[] density)
    : IPartialDistribution<TOutcome>
{
    public sealed record Density(TOutcome Outcome, float Probability);

    public bool TryGetProbability(TOutcome outcome, out float probability)
    {
        var known = Array.Find(density, entry => Equals(entry.Outcome, outcome));
        // A miss also gives 0 here; only the returned bool tells it from a listed chance of 0.
        probability = known?.Probability ?? 0;
        return known is not null;
    }
}
