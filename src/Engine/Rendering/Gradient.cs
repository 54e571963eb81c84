namespace Engine.Rendering;

/// <summary>Colours at points in time, blended in between and held beyond the first and the last.</summary>
public sealed class Gradient
{
    private readonly (float Time, Color Color)[] keys;

    public Gradient(params (float Time, Color Color)[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.keys = [.. keys.OrderBy(key => key.Time)];
    }

    public Gradient(Color from, Color to) : this((0, from), (1, to))
    {
    }

    public IReadOnlyList<(float Time, Color Color)> Keys => keys;

    public Color Evaluate(float time)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Color.Lerp(keys[i - 1].Color, keys[i].Color, Maths.InverseLerp(keys[i - 1].Time, keys[i].Time, time));
        }

        return keys[^1].Color;
    }
}
