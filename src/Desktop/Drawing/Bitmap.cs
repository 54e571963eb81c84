/*
 * Holds a picture in one managed array that Skia paints into directly, and turns it grey, into a
 * Skia image or into a PNG file. Paint and DrainColor change that array in place and return the
 * same bitmap, so calls can be chained.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Desktop.Drawing;

/// <summary>Pixels in memory: top row first, red in the lowest byte, alpha premultiplied.</summary>
public sealed class Bitmap(int width, int height)
{
    public int Width => width;
    public int Height => height;
    public uint[] Pixels { get; } = new uint[width * height];

    private SKImageInfo Format => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>Draws over what is there.</summary>
    public unsafe Bitmap Paint(Action<SKCanvas> paint)
    {
        fixed (uint* pixels = Pixels)
        {
            using var surface = SKSurface.Create(Format, (nint)pixels);
            paint(surface.Canvas);
        }

        return this;
    }

    public Bitmap DrainColor()
    {
        foreach (ref var pixel in Pixels.AsSpan())
        {
            var grey = (uint)Color.Luma(pixel & 255, pixel >> 8 & 255, pixel >> 16 & 255);
            // Multiplying by 0x010101 puts the grey in each of the three colour bytes, so 0x80
            // becomes 0x808080, and the mask keeps alpha.
            pixel = pixel & 0xFF000000 | grey * 0x010101;
        }

        return this;
    }

    public SKImage ToImage() => SKImage.FromPixelCopy(Format, MemoryMarshal.AsBytes(Pixels.AsSpan()));

    public void SavePng(string path)
    {
        using var image = ToImage();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }
}
