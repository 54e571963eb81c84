namespace Core.Random;

/// <summary>An outcome that carries its own chance, as a fraction of 1.</summary>
public interface IProbable
{
    float Probability { get; }
}

/// <summary>Gives the chance of every outcome.</summary>
public interface IDistribution<in TOutcome>
{
    float GetProbability(TOutcome outcome);
}

/// <summary>Gives the chances of some outcomes only.</summary>
public interface IPartialDistribution<in TOutcome>
{
    bool TryGetProbability(TOutcome outcome, out float probability);
}
