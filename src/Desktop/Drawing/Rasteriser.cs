/*
 * Turns a texture description into a bitmap by one of three routes: a font's glyph path filled
 * through Skia, an SVG icon scaled to size, or a mesh photographed by the scene painter. Parsed
 * typefaces and drawings are kept between calls and live until disposal, while finished bitmaps
 * are not kept here. Mesh pictures switch the device's render target, so rasterising has to come
 * before a frame's drawing.
 */
using Engine.Rendering;
using Engine.UI;
using SkiaSharp;
using Svg.Skia;

namespace Desktop.Drawing;

/// <summary>Makes the bitmaps that the interface names: glyphs, icons and pictures of models, each at the size it is shown.</summary>
internal sealed class Rasteriser(ScenePainter scenePainter, IFileSystem content) : IDisposable
{
    private readonly Dictionary<Font, SKTypeface> typefaces = [];
    /// <summary>
    /// Keyed by name alone, so one parsed drawing serves every size, and icons that share a name
    /// share the drawing read first.
    /// </summary>
    private readonly Dictionary<string, SKSvg> drawings = [];

    public Bitmap Rasterise(UiTexture texture)
    {
        if (texture.Glyph is { } glyph)
            return Rasterise(glyph);
        // With neither glyph nor sprite, one opaque white pixel results, which leaves the vertex
        // colour it is multiplied by unchanged.
        if (texture.Sprite is not { } sprite)
            return new Bitmap(1, 1) { Pixels = { [0] = uint.MaxValue } };

        // The height is given and the width follows from it: 32 pixels at aspect 1.5 make 48 by
        // 32. A very narrow sprite still gets one column.
        var (width, height) = (Math.Max(1, (int)MathF.Round(texture.SpritePixels * sprite.Aspect)), texture.SpritePixels);
        try
        {
            return sprite switch
            {
                IconSprite icon => Rasterise(icon, width, height),
                MeshSprite picture => scenePainter.Photograph(picture.Mesh, picture.Viewpoint, picture.Lighting, width, height),
                _ => throw new NotSupportedException($"{sprite.GetType().Name} cannot be drawn."),
            };
        }
        catch (Exception exception)
        {
            Log.Error($"The picture '{sprite.Name}' is left blank: {exception.Message}");
            return new Bitmap(1, 1);
        }
    }

    public void Dispose()
    {
        foreach (var resource in typefaces.Values.Concat<IDisposable>(drawings.Values))
            resource.Dispose();
    }

    private Bitmap Rasterise(Glyph glyph) => new Bitmap(glyph.Width, glyph.Height).Paint(canvas =>
    {
        if (!typefaces.TryGetValue(glyph.Font, out var typeface))
            typefaces[glyph.Font] = typeface = SKTypeface.FromData(SKData.CreateCopy(glyph.Font.Data.Span));

        using var font = new SKFont(typeface, glyph.PixelSize) { Hinting = SKFontHinting.None, Subpixel = true };
        using var shape = font.GetGlyphPath((ushort)glyph.Index);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        paint.Style = glyph.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        // A stroke is centred on the path, so an outline of 3 needs a width of 6 to reach 3 pixels
        // outwards.
        paint.StrokeWidth = 2 * glyph.Outline;
        // Skia counts down from the top: with height 20 and bottom -5 the baseline lies at 15,
        // leaving 5 rows below it.
        canvas.Translate(glyph.Shift - glyph.Left, glyph.Height + glyph.Bottom);
        canvas.DrawPath(shape, paint);
    });

    /// <summary>A square icon, read for this once; on any thread, and what goes wrong is thrown.</summary>
    public static Bitmap RasteriseOnce(IFileSystem content, IconSprite icon, int size)
    {
        using var drawing = new SKSvg();
        drawing.FromSvg(content.ReadText(icon.Path));
        return Draw(drawing, size, size);
    }

    private static Bitmap Draw(SKSvg drawing, int width, int height) => new Bitmap(width, height).Paint(canvas =>
    {
        // A remembered drawing whose reading failed has no picture, so later sizes come out blank
        // without an exception.
        if (drawing.Picture is not { } picture)
            return;
        canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
    });

    private Bitmap Rasterise(IconSprite icon, int width, int height)
    {
        if (!drawings.TryGetValue(icon.Name, out var drawing))
        {
            // Remembered before it is read, so that a bad file is reported once and not at every size.
            drawings[icon.Name] = drawing = new SKSvg();
            drawing.FromSvg(content.ReadText(icon.Path));
        }

        return Draw(drawing, width, height);
    }
}
