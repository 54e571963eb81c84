namespace Game.Data.IncomeMultiplier;

/// <summary>The temporary boost of the hourly income, which is charged in parts.</summary>
public sealed class IncomeMultiplierInfo : Asset
{
    /// <summary>The real time that a full charge lasts.</summary>
    public TimeSpan DurationBase { get; init; } = TimeSpan.FromHours(1);

    public int DurationPartsCount { get; init; } = 5;

    public float Multiplier { get; init; } = 2;

    public TimeSpan DurationPart => TimeSpan.FromSeconds((float)DurationBase.TotalSeconds / DurationPartsCount);
}
