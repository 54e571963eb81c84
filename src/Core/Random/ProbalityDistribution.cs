namespace Core.Random;

/// <summary>The distribution of listed outcomes that each know their own chance.</summary>
public sealed class ProbalityDistribution<TOutcome>(IReadOnlyList<TOutcome> probabilities) : IDistribution<TOutcome>
    where TOutcome : IProbable
{
    public float GetProbability(TOutcome outcome)
    {
        foreach (var listed in probabilities)
            if (listed.Equals(outcome)) return listed.Probability;

        Log.Error("Not found probability");
        return 0;
    }
}
