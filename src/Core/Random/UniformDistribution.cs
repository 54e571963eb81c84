namespace Core.Random;

/// <summary>Every outcome is as likely as any other.</summary>
public sealed class UniformDistribution<TOutcome>(int sampleSize) : IDistribution<TOutcome>
{
    public float GetProbability(TOutcome outcome) => 1f / sampleSize;
}
