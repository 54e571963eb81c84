using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// Where the settled triangles appear in the view: what a host must draw again in a part of the window, and where what left showed.
/// </summary>
public sealed partial class SceneTriangles
{
    // Stretches of Settled closer than this many indices are drawn as one: a call costs about as much as that many blank triangles.
    private const int JoinedGap = 3 * 32;

    /// <summary>
    /// Gives the stretches of <see cref="Settled"/>, up to an index, that hold every triangle that may show inside an area of the view
    /// of the last build, in the order drawn: drawn there alone, and only there, they give what drawing everything up to that index would.
    /// </summary>
    /// <param name="stretches">Emptied first; each is a first index and the index after the last.</param>
    public void SettledWithin(in ViewArea area, int endIndex, List<(int First, int End)> stretches)
    {
        stretches.Clear();
        foreach (ref var item in CollectionsMarshal.AsSpan(placed))
        {
            if (item.FirstIndex >= endIndex)
                break;
            if (item.EndIndex <= item.FirstIndex)
                continue;
            if (item.View != viewNumber)
                (item.Area, item.View) = (Project(item.WorldMin, item.WorldMax), viewNumber);
            if (!item.Area.Overlaps(area))
                continue;

            var end = Math.Min(item.EndIndex, endIndex);
            if (stretches.Count > 0 && item.FirstIndex - stretches[^1].End <= JoinedGap)
                stretches[^1] = (stretches[^1].First, end);
            else
                stretches.Add((item.FirstIndex, end));
        }
    }

    /// <summary>Where a box of the world appears in the view, round its corners; everything if any is behind the eye.</summary>
    private ViewArea Project(Vector3 min, Vector3 max)
    {
        const float Margin = 1e-4f;
        var (least, most) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y,
                (corner & 4) == 0 ? min.Z : max.Z);
            var seen = Vector4.Transform(point, viewProjection);
            if (seen.W <= 0)
                return new ViewArea(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
            var flat = new Vector2(seen.X, seen.Y) / seen.W;
            (least, most) = (Vector2.Min(least, flat), Vector2.Max(most, flat));
        }

        return new ViewArea(least - new Vector2(Margin), most + new Vector2(Margin));
    }

    /// <summary>
    /// The rectangle round where the vertices appear in the view, from -1 to 1 across it; everything if any is behind the eye.
    /// </summary>
    private ViewArea Footprint(int firstVertex, int count)
    {
        // Wide enough for rounding, far too narrow for a pixel.
        const float Margin = 1e-4f;
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var vertex in Settled.Vertices.AsSpan(firstVertex, count))
        {
            var seen = Vector4.Transform(vertex.Position, viewProjection);
            if (seen.W <= 0)
                return new ViewArea(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
            var point = new Vector2(seen.X, seen.Y) / seen.W;
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return new ViewArea(min - new Vector2(Margin), max + new Vector2(Margin));
    }
}
