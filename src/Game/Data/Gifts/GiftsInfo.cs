using Core.Random;
using Orvelle.Helpers;

namespace Game.Data.Gifts;

/// <summary>One kind of gift.</summary>
/// <param name="Multiplier">How many game hours of income it is worth.</param>
public sealed record GiftInfo(float Probability, FloatRange Multiplier) : IProbable;

/// <summary>How often a gift turns up, and what it may be. The probabilities sum to 1.</summary>
public sealed class GiftsInfo : Asset
{
    public TimeSpan AvailabilityInterval { get; init; } = TimeSpan.FromMinutes(1);

    public IReadOnlyList<GiftInfo> GiftInfos { get; init; } = [];
}
