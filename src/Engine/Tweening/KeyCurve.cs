namespace Engine.Tweening;

/// <summary>A function given by keys in order of time. It holds its end values outside them and never overshoots a key.</summary>
public sealed class KeyCurve
{
    private readonly (float Time, float Value)[] keys;

    /// <summary>The slope at each key; none for straight lines.</summary>
    private readonly float[]? slopes;

    private KeyCurve(ReadOnlySpan<(float Time, float Value)> keys, bool isSmooth)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = keys.ToArray();
        slopes = isSmooth ? [.. Enumerable.Range(0, keys.Length).Select(SlopeAt)] : null;
        IsConstant = keys.Length == 1 || Array.TrueForAll(this.keys, key => key.Value == 0);
    }

    public static KeyCurve Constant(float value) => Linear((0, value));

    public static KeyCurve Linear(params ReadOnlySpan<(float Time, float Value)> keys) => new(keys, isSmooth: false);

    /// <summary>Flows through the keys, and slows to a halt at both ends and wherever it turns round.</summary>
    public static KeyCurve Smooth(params ReadOnlySpan<(float Time, float Value)> keys) => new(keys, isSmooth: true);

    /// <summary>
    /// Gives one value at every time, to the bit: a single key, or keys that are all zero. Equal keys of another value are not,
    /// as a blend of a number with itself may round off it.
    /// </summary>
    internal bool IsConstant { get; }

    public float Evaluate(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        return slopes is null
            ? float.Lerp(from.Value, to.Value, t)
            : float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + span * t * (1 - t) * (slopes[next - 1] * (1 - t) - slopes[next] * t);
    }

    private float SlopeAt(int index)
    {
        if (index == 0 || index == keys.Length - 1)
            return 0;
        var (before, after) = (SlopeAfter(index - 1), SlopeAfter(index));
        return before * after > 0 ? 2 / (1 / before + 1 / after) : 0;
    }

    private float SlopeAfter(int index) =>
        keys[index + 1].Time > keys[index].Time
            ? (keys[index + 1].Value - keys[index].Value) / (keys[index + 1].Time - keys[index].Time)
            : 0;
}
