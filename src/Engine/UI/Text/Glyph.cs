namespace Engine.UI;

/// <summary>
/// One character as the host is to rasterise it: white, anti-aliased and unhinted, in a bitmap of <see cref="Width"/> by
/// <see cref="Height"/> pixels whose bottom left corner lies at (<see cref="Left"/>, <see cref="Bottom"/>) from the pen, y up.
/// There is one instance of each, so it can key a table by reference.
/// </summary>
public sealed class Glyph
{
    internal Glyph(Font font, int index, float pixelSize, float shift, float outline, Rect emBounds)
    {
        (Font, Index, PixelSize, Shift, Outline) = (font, index, pixelSize, shift, outline);
        var margin = outline + 1;
        Left = (int)MathF.Floor(emBounds.X * pixelSize + shift - margin);
        Bottom = (int)MathF.Floor(emBounds.Y * pixelSize - margin);
        Width = (int)MathF.Ceiling(emBounds.XMax * pixelSize + shift + margin) - Left;
        Height = (int)MathF.Ceiling(emBounds.YMax * pixelSize + margin) - Bottom;
    }

    public Font Font { get; }

    /// <summary>The glyph's number in the font file.</summary>
    public int Index { get; }

    /// <summary>Pixels to the em.</summary>
    public float PixelSize { get; }

    /// <summary>The fraction of a pixel by which the shape lies right of the pen, which keeps small text evenly spaced.</summary>
    public float Shift { get; }

    /// <summary>Pixels by which the shape is grown all round: filled, and stroked twice this wide with round joins.</summary>
    public float Outline { get; }

    public int Left { get; }
    public int Bottom { get; }
    public int Width { get; }
    public int Height { get; }
}
