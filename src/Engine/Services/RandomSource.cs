namespace Engine;

/// <summary>A seeded generator (SplitMix64) that gives the same numbers on every machine.</summary>
public sealed class RandomSource(ulong seed)
{
    private const int FloatSteps = (1 << 24) - 1;

    private ulong state = seed;

    public ulong NextBits()
    {
        var bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }

    /// <summary>From 0 to 1, both included.</summary>
    public float Value() => (NextBits() >> 40) / (float)FloatSteps;

    /// <summary>Both ends are included.</summary>
    public float Range(float min, float max) => float.Lerp(min, max, Value());

    /// <summary>The upper end is excluded; an empty range gives its lower end.</summary>
    public int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : (int)(min + (long)(NextBits() % (ulong)((long)maxExclusive - min)));

    public Vector2 InsideUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Range(0, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(Value());
    }
}

/// <summary>The current world's random source. What is only for show should have a source of its own, to keep runs alike.</summary>
public static class Rng
{
    /// <inheritdoc cref="RandomSource.Value"/>
    public static float Value() => World.Current.Random.Value();

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float min, float max) => World.Current.Random.Range(min, max);

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int maxExclusive) => World.Current.Random.Range(min, maxExclusive);

    public static Vector2 InsideUnitCircle() => World.Current.Random.InsideUnitCircle();

    public static Guid NewGuid() =>
        new([.. BitConverter.GetBytes(World.Current.Random.NextBits()), .. BitConverter.GetBytes(World.Current.Random.NextBits())]);
}
