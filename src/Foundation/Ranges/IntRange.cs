namespace Orvelle.Helpers;

/// <summary>A range of whole numbers. The constructor orders the ends; the setters do not.</summary>
public record struct IntRange : IRange<int>
{
    public IntRange(int aMin, int aMax) => (Min, Max) = (Math.Min(aMin, aMax), Math.Max(aMin, aMax));

    public int Min { get; set; }
    public int Max { get; set; }
    public readonly int Magnitude => Math.Abs(Max - Min);

    public readonly int GetRandom() => Rng.Range(Min, Max + 1);

    public readonly int Clamp(int targetValue) => targetValue < Min ? Min : Math.Min(targetValue, Max);

    public readonly bool Contains(int targetValue) => Min <= targetValue && targetValue <= Max;
}
