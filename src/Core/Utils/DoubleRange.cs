/*
 * Keeps two doubles sorted by sending construction and both setters through one constructor, which
 * swaps the ends if needed. Random picks and Lerp share the arithmetic of LerpUnclamped.
 */
using Orvelle.Helpers;

namespace Core.Utils;

/// <summary>A closed range of doubles whose ends are always in order.</summary>
public record struct DoubleRange : IRange<double>
{
    private double min;
    private double max;

    public DoubleRange(double min, double max) => (this.min, this.max) = min > max ? (max, min) : (min, max);

    public double Min
    {
        readonly get => min;
        // An end set past the other trades places with it: on 2..5, Min = 8 gives 5..8.
        set => this = new(value, max);
    }

    public double Max
    {
        readonly get => max;
        set => this = new(min, value);
    }

    public readonly double Magnitude => Math.Abs(max - min);

    public readonly double GetRandom() => LerpUnclamped(Rng.Value());

    public readonly double Clamp(double targetValue) => targetValue < min ? min : targetValue < max ? targetValue : max;

    public readonly bool Contains(double number) => min <= number && number <= max;

    public readonly double Lerp(float alpha) => alpha <= 0 ? min : alpha < 1 ? LerpUnclamped(alpha) : max;

    public readonly double LerpUnclamped(float alpha) => min + (max - min) * alpha;

    /// <summary>
    /// Covers the gap between ranges that do not touch: 1..2 and 5..6 give 1..6.
    /// </summary>
    public readonly DoubleRange Union(DoubleRange rhs) => new(Math.Min(min, rhs.min), Math.Max(max, rhs.max));
}
