using Xna = Microsoft.Xna.Framework;

namespace Desktop.Drawing;

/// <summary>From the engine's types to MonoGame's.</summary>
internal static class XnaConversions
{
    public static Xna.Color ToXna(this Color color) => new(color.Pack());

    /// <summary>The whole pixels of a screen rectangle that lie in a target of this size, counted from the top as MonoGame does.</summary>
    public static Xna.Rectangle ToPixels(this Rect rect, Vector2 targetSize)
    {
        var min = Vector2.Round(Vector2.Clamp(rect.Min, Vector2.Zero, targetSize));
        var max = Vector2.Round(Vector2.Clamp(rect.Max, min, targetSize));
        return new Xna.Rectangle((int)min.X, (int)(targetSize.Y - max.Y), (int)(max.X - min.X), (int)(max.Y - min.Y));
    }
}
