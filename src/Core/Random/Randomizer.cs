namespace Core.Random;

/// <summary>Picks one outcome of a sample at random, weighted by a distribution whose chances sum to 1.</summary>
public sealed class Randomizer<TOutcome>(IEnumerable<TOutcome> sample, IDistribution<TOutcome> distribution)
{
    /// <summary>When the chances fall short of the draw, logs that and gives the likeliest outcome; none for an empty sample.</summary>
    public TOutcome? Pick()
    {
        var draw = Rng.Value();
        foreach (var outcome in sample)
        {
            var probability = distribution.GetProbability(outcome);
            if (draw < probability) return outcome;
            draw -= probability;
        }

        Log.Error($"Total probability of all {typeof(TOutcome).FullName}[] is not normalized");
        return sample.OrderByDescending(distribution.GetProbability).FirstOrDefault();
    }
}
