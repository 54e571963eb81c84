/*
 * Collects pictures with their caption lines and paints them into one bitmap, left to right and
 * then down. Cells are all of one size, with room for the longest caption. Add must have been
 * called before Draw, because the maximum over an empty list throws.
 */
using Desktop.Drawing;
using Engine.UI;
using SkiaSharp;

namespace Playtest.Preview;

/// <summary>Captioned pictures in a grid.</summary>
internal sealed class ContactSheet(int pictureSize)
{
    private const int Gap = 8;
    private const int LineHeight = 14;
    private const int WidestSheet = 1900;

    private readonly List<(Bitmap Picture, string[] Caption)> cells = [];

    public int Count => cells.Count;

    public void Add(Bitmap picture, params string[] caption) => cells.Add((picture, caption));

    public Bitmap Draw()
    {
        var (width, height) = (pictureSize + Gap, pictureSize + Gap + LineHeight * cells.Max(cell => cell.Caption.Length));
        var columns = Math.Clamp(WidestSheet / width, 1, Count);
        // Rounds up, so that a part-filled last row gets its height: at 256 pixels 7 columns fit,
        // and 8 pictures take (8 + 6) / 7 = 2 rows.
        var rows = (Count + columns - 1) / columns;
        return new Bitmap(columns * width + Gap, rows * height + Gap).Paint(canvas =>
        {
            using var typeface = SKTypeface.FromData(SKData.CreateCopy(Font.Regular.Data.Span));
            using var font = new SKFont(typeface, 12);
            using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
            canvas.Clear(new SKColor(0xFFD9CDB4));
            foreach (var (index, (picture, caption)) in cells.Index())
            {
                var (x, y) = (Gap + index % columns * width, Gap + index / columns * height);
                using var image = picture.ToImage();
                canvas.DrawImage(image, x, y, SKSamplingOptions.Default);
                // DrawText takes y as the baseline, hence the extra line of height below the
                // picture.
                foreach (var (line, text) in caption.Index())
                    canvas.DrawText(text, x, y + pictureSize + LineHeight * (line + 1), SKTextAlign.Left, font, ink);
            }
        });
    }
}
