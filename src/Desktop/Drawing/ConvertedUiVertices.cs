using Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Desktop.Drawing;

/// <summary>
/// The interface's vertices as the device takes them, with their places in the atlas. Kept from fill to fill of one list: of a list
/// filled again, what was written anew is converted, what only shifted is moved within, and the rest stays.
/// </summary>
/// <param name="regionOf">Where a texture lies in the atlas, drained of colour or not; null when the atlas is full.</param>
internal sealed class ConvertedUiVertices(Func<UiTexture, bool, Rect?> regionOf)
{
    private const long NoFill = -1;

    private VertexPositionColorTexture[] vertices = [];
    private long convertedFill = NoFill;

    /// <summary>As many as the last list converted, and perhaps more.</summary>
    public VertexPositionColorTexture[] Vertices => vertices;

    /// <summary>
    /// Converts the list, all of it if <paramref name="isWhole"/> (the atlas is new) or if the list's last fill is not the one
    /// converted last. False when a region could not be found; then the next conversion is whole.
    /// </summary>
    public bool TryConvert(UiDrawList list, bool isWhole = false)
    {
        isWhole |= list.LastFill != convertedFill;
        if (vertices.Length < list.Vertices.Length)
            Array.Resize(ref vertices, 2 * list.Vertices.Length);

        if (!isWhole)
            MoveShifted(list.Shifted);
        var isFilled = TryConvert(list, isWhole ? [new UiDrawRange(0, list.Vertices.Length)] : list.Written);
        convertedFill = isFilled ? list.Fill : NoFill;
        return isFilled;
    }

    /// <summary>
    /// Moves each shifted range from where the last fill had it, before anything is converted over its source. The sources are in
    /// order and none overlaps another, so a range that moved back can only land on sources moved before it, and one that moved on
    /// only on those after it.
    /// </summary>
    private void MoveShifted(ReadOnlySpan<UiDrawShift> shifted)
    {
        foreach (var (from, to, count) in shifted)
        {
            if (to < from)
                vertices.AsSpan(from, count).CopyTo(vertices.AsSpan(to, count));
        }

        for (var i = shifted.Length - 1; i >= 0; i--)
        {
            var (from, to, count) = shifted[i];
            if (to > from)
                vertices.AsSpan(from, count).CopyTo(vertices.AsSpan(to, count));
        }
    }

    /// <summary>Converts the ranges, in order, each part in the region of the command it lies in.</summary>
    private bool TryConvert(UiDrawList list, ReadOnlySpan<UiDrawRange> ranges)
    {
        var commands = list.Commands;
        var next = 0;
        for (var c = 0; c < commands.Length && next < ranges.Length; c++)
        {
            var command = commands[c];
            var end = command.Start + command.Count;
            while (next < ranges.Length && ranges[next].Start + ranges[next].Count <= command.Start)
                next++;
            if (next == ranges.Length || ranges[next].Start >= end)
                continue;
            if (regionOf(command.Texture, command.Greyscale && command.Texture.Sprite is not null) is not { } region)
                return false;

            // The last range may reach into the next command.
            for (var r = next; r < ranges.Length && ranges[r].Start < end; r++)
            {
                var (start, count) = ranges[r];
                Convert(list.Vertices, Math.Max(command.Start, start), Math.Min(end, start + count), region);
            }
        }

        return true;
    }

    private void Convert(ReadOnlySpan<UiDrawVertex> source, int start, int end, Rect region)
    {
        var (left, top, width, height) = (region.X, region.YMax, region.Width, region.Height);
        for (var i = start; i < end; i++)
        {
            var (position, uv, color) = source[i];
            vertices[i] = new VertexPositionColorTexture(
                new Xna.Vector3(position.X, position.Y, 0),
                new Xna.Color(color),
                new Xna.Vector2(left + uv.X * width, top - uv.Y * height));
        }
    }
}
