namespace Engine.Rendering;

/// <summary>
/// The pixels of an orthographic picture that is not multisampled. There a face shows only where it covers the middle of a pixel, and from
/// afar many cover none.
/// </summary>
internal readonly struct PixelGrid
{
    /// <summary>In pixels. Covers a rasteriser's rounding, so that no face is dropped which it would have drawn.</summary>
    private const float Margin = 1 / 64f;

    private const int MostCorners = 8;

    /// <summary>A face that spans more pixel middles than this is taken to cover one.</summary>
    private const int MostTested = 4;

    private readonly Matrix4x4 toPixels;
    private readonly Vector2 lastPixel;

    /// <param name="toView">From a mesh's space to -1..1 across the picture.</param>
    public PixelGrid(in Matrix4x4 toView, Vector2 size)
    {
        // The middles of the pixels come to lie on whole numbers.
        lastPixel = size - Vector2.One;
        toPixels = toView * Matrix4x4.CreateScale(new Vector3(size / 2, 1)) * Matrix4x4.CreateTranslation(new Vector3(lastPixel / 2, 0));
    }

    public bool IsMissedBy(ReadOnlySpan<MeshVertex> corners)
    {
        if (corners.Length > MostCorners)
            return false;

        var outline = default(Outline);
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        for (var i = 0; i < corners.Length; i++)
        {
            var point = outline[i] = Vector3.Transform(corners[i].Position, toPixels).AsVector2();
            (min, max) = (Vector2.MinNative(min, point), Vector2.MaxNative(max, point));
        }

        var first = Vector2.MaxNative(Vector2.Round(min + new Vector2(0.5f - Margin)), Vector2.Zero);
        var last = Vector2.MinNative(Vector2.Round(max - new Vector2(0.5f - Margin)), lastPixel);
        var span = last - first + Vector2.One;
        if (span.X <= 0 || span.Y <= 0)
            return true;
        if (span.X * span.Y > MostTested)
            return false;

        for (var y = first.Y; y <= last.Y; y++)
        {
            for (var x = first.X; x <= last.X; x++)
            {
                if (Covers(outline[..corners.Length], new Vector2(x, y)))
                    return false;
            }
        }

        return true;
    }

    /// <summary>A point is in a convex outline, whichever way that runs, unless it lies left of one edge and right of another.</summary>
    private static bool Covers(ReadOnlySpan<Vector2> outline, Vector2 point)
    {
        var (isLeft, isRight, from) = (false, false, outline[^1]);
        foreach (var to in outline)
        {
            var (edge, offset) = (to - from, point - from);
            var (side, slack) = (edge.X * offset.Y - edge.Y * offset.X, Margin * (MathF.Abs(edge.X) + MathF.Abs(edge.Y)));
            (isLeft, isRight, from) = (isLeft | side > slack, isRight | side < -slack, to);
        }

        return !(isLeft && isRight);
    }

    [System.Runtime.CompilerServices.InlineArray(MostCorners)]
    private struct Outline
    {
        private Vector2 first;
    }
}
