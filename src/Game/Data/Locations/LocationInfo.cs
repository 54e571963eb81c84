using Orvelle.Helpers;

namespace Game.Data.Locations;

/// <summary>One row of the locations table.</summary>
public sealed class LocationInfo
{
    public required LocationId Id { get; init; }
    public Sprite? Preview { get; init; }
    public IReadOnlyList<string> TeaserTexts { get; init; } = [];
    public double MoneySoftInitial { get; init; }

    /// <summary>Per game hour.</summary>
    public double MoneySoftBaseIncome { get; init; }

    /// <summary>The real time between two arrivals at a time speed of 60.</summary>
    public TimeSpan GuestsGroupPeriod { get; init; }

    public IntRange GuestsGroupSize { get; init; }
    public double PricesMultiplier { get; init; } = 1;

    /// <summary>What the location before this one must reach in <see cref="LocationsInfo.RequirePreviousParamId"/>.</summary>
    public double RequirePreviousParamAmount { get; init; }

    /// <summary>Whether the location is offered for unlocking at all.</summary>
    public bool IsListed { get; init; }
}

/// <summary>The parts of a location's card that a table cannot hold.</summary>
public sealed record LocationLook(LocationId Id, Sprite? Preview, IReadOnlyList<string> TeaserTexts);
