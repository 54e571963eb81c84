using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Desktop.Drawing;

/// <summary>One texture into which bitmaps are packed on shelves, so that the interface draws without switching textures.</summary>
internal sealed class Atlas(GraphicsDevice device, int size) : IDisposable
{
    private readonly List<(int Y, int Height, int Used)> shelves = [];

    /// <summary>
    /// The padded copy of the last bitmap added, kept for the next: glyphs seen for the first time come all through play.
    /// </summary>
    private uint[] padded = [];

    public Texture2D Texture { get; } = new(device, size, size);
    public int Size => size;

    /// <summary>Where the bitmap went, in texture coordinates from the top left; none when there is no room for it.</summary>
    public Rect? Add(Bitmap bitmap)
    {
        var (width, height) = (bitmap.Width + 2, bitmap.Height + 2);
        if (Reserve(width, height) is not var (x, y))
            return null;

        // The edge pixels are repeated all round, so that filtering never reaches a neighbour.
        var length = width * height;
        if (padded.Length < length)
            padded = new uint[Math.Max(length, padded.Length * 2)];
        for (var row = 0; row < height; row++)
        {
            var source = bitmap.Pixels.AsSpan(Math.Clamp(row - 1, 0, bitmap.Height - 1) * bitmap.Width, bitmap.Width);
            source.CopyTo(padded.AsSpan(row * width + 1));
            (padded[row * width], padded[row * width + width - 1]) = (source[0], source[^1]);
        }

        Texture.SetData(0, new Xna.Rectangle(x, y, width, height), padded, 0, length);
        return new Rect(new Vector2(x + 1, y + 1) / size, new Vector2(bitmap.Width, bitmap.Height) / size);
    }

    public void Dispose() => Texture.Dispose();

    private (int X, int Y)? Reserve(int width, int height)
    {
        var shelfHeight = (height + 7) / 8 * 8;
        var index = FindShelf(shelfHeight, width);
        if (index < 0)
        {
            var top = shelves is [.., var last] ? last.Y + last.Height : 0;
            if (top + shelfHeight > size || width > size)
                return null;
            index = shelves.Count;
            shelves.Add((top, shelfHeight, 0));
        }

        var (y, _, used) = shelves[index];
        shelves[index] = (y, shelfHeight, used + width);
        return (used, y);
    }

    private int FindShelf(int height, int width)
    {
        for (var i = 0; i < shelves.Count; i++)
        {
            if (shelves[i].Height == height && shelves[i].Used + width <= size)
                return i;
        }

        return -1;
    }
}
