/*
 * Keeps two float ends and clamps, tests and interpolates between them, or picks a random value
 * through Rng.
 */
namespace Orvelle.Helpers;

/// <summary>A range of floats. The constructor orders the ends; the setters do not.</summary>
public record struct FloatRange : IRange<float>
{
    public FloatRange(float aMin, float aMax) => (Min, Max) = (Math.Min(aMin, aMax), Math.Max(aMin, aMax));

    public float Min { get; set; }
    public float Max { get; set; }
    public readonly float Magnitude => Math.Abs(Max - Min);

    public readonly float GetRandom() => Rng.Range(Min, Max);

    public readonly float Clamp(float targetValue) => targetValue < Min ? Min : Math.Min(targetValue, Max);

    public readonly bool Contains(float targetValue) => Min <= targetValue && targetValue <= Max;

    public readonly float Lerp(float t) => LerpUnclamped(Maths.Clamp01(t));

    /// <summary>
    /// A t outside 0 to 1 goes beyond the ends: from 2 to 6, 1.5 gives 8.
    /// </summary>
    public readonly float LerpUnclamped(float t) => Min + (Max - Min) * t;

    public readonly float InverseLerp(float value) => Maths.Clamp01(InverseLerpUnclamped(value));

    /// <summary>
    /// A range narrower than Const.Tiny gives 0, which avoids dividing by nearly nothing. From 2 to
    /// 6, 5 gives 3 / 4 = 0.75.
    /// </summary>
    public readonly float InverseLerpUnclamped(float value) => Magnitude < Const.Tiny ? 0 : (value - Min) / (Max - Min);
}
