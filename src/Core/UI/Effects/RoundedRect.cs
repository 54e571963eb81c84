/*
 * Build shrinks the radii to fit, reserves room for the vertices, adds a fan of triangles for each
 * corner and then fills what lies between the fans. Each fan hands back its hub and the ends of
 * its arc, from which the body and the four sides are built without a gap. The corner indices run
 * anticlockwise from the right top, and the radii, Direction and the loop over the sides depend on
 * that order.
 */
using Engine.UI;

namespace Common.UI;

/// <summary>A plain rectangle with rounded corners, whose curves fade out over a pixel.</summary>
public sealed class RoundedRect : Graphic
{
    private const float RadiusMin = 0.001f;
    private const float QuarterTurn = MathF.PI / 2;
    /// <summary>
    /// Two between the hubs and two for each of the four sides; it must follow what Build adds.
    /// </summary>
    private const int BodyTriangles = 10;
    private const int RightTop = 0, LeftTop = 1, LeftBottom = 2, RightBottom = 3;

    private Vector4 radii;

    public RoundedRect(float radius = 0) => SetRadius(radius);

    public bool SmoothEdge { get; set => SetAndRedraw(ref field, value); } = true;

    /// <summary>Uses more segments, and fades across the curve instead of inside it. Small corners look pointed without.</summary>
    public bool IsFine { get; init; }

    public bool IsSameRadius { get; private set; }

    public void SetRadius(float commonRadius)
    {
        SetRadius(commonRadius, commonRadius, commonRadius, commonRadius);
        // Set last, because the overload just called clears it. Four equal radii passed to that
        // overload directly leave it false.
        IsSameRadius = true;
    }

    public void SetRadius(float rightTop, float leftTop, float leftBottom, float rightBottom)
    {
        (radii, IsSameRadius) = (new Vector4(rightTop, leftTop, leftBottom, rightBottom), false);
        Invalidate();
    }

    protected override void Build(UiMesh mesh)
    {
        if (DrawRect.IsEmpty)
            return;
        var fitted = FitRadii();

        // A list left to grow by doubling throws away more than it keeps, for every bubble that pops up.
        mesh.Vertices.EnsureCapacity(3 * CountTriangles(fitted));
        Span<Corner> corners = stackalloc Corner[4];
        for (var k = 0; k < 4; k++)
            corners[k] = AddCorner(mesh, k, fitted[k]);

        AddSolid(mesh, corners[LeftBottom].Hub, corners[LeftTop].Hub, corners[RightTop].Hub);
        AddSolid(mesh, corners[RightTop].Hub, corners[RightBottom].Hub, corners[LeftBottom].Hub);
        // First of one corner and Last of the next lie on the same side, so the two triangles fill
        // the strip between the hubs and that side. Beside two square corners they have no area.
        for (var k = 0; k < 4; k++)
        {
            var (corner, next) = (corners[k], corners[(k + 1) % 4]);
            AddSolid(mesh, corner.Hub, next.Hub, corner.First);
            AddSolid(mesh, corner.First, next.Last, next.Hub);
        }
    }

    private static Vector2 Direction(int corner, float along)
    {
        // The angle is clockwise from the top: corner 0 goes from up to right, corner 1 from left
        // to up.
        var (sin, cos) = MathF.SinCos((along - corner) * QuarterTurn);
        return new Vector2(sin, cos);
    }

    /// <summary>Shrinks each pair of neighbours that is too large for the side between them.</summary>
    private Vector4 FitRadii()
    {
        // Each step can only shrink radii, so a later one does not undo an earlier fit. Two radii
        // of 80 on a side of 100 become 50 each.
        var fitted = radii;
        Fit(RightTop, LeftTop, DrawRect.Width);
        Fit(LeftBottom, RightBottom, DrawRect.Width);
        Fit(LeftBottom, LeftTop, DrawRect.Height);
        Fit(RightBottom, RightTop, DrawRect.Height);
        return fitted;

        void Fit(int a, int b, float side)
        {
            var sum = fitted[a] + fitted[b];
            if (sum > side)
                (fitted[a], fitted[b]) = (fitted[a] * side / sum, fitted[b] * side / sum);
        }
    }

    /// <summary>
    /// Grows with the root of the radius in pixels: 16 pixels give 4 segments, or 6 when fine. The
    /// added one keeps the divisions by the count valid for tiny radii.
    /// </summary>
    private int Segments(float radius) => (int)(MathF.Sqrt(radius * PixelScale) * QuarterTurn / 2 * (IsFine ? 1.6f : 1)) + 1;

    private int CountTriangles(Vector4 fitted)
    {
        var count = BodyTriangles;
        for (var k = 0; k < 4; k++)
        {
            // Has to match AddCorner: for each segment a solid and a fading triangle, and one more
            // fading triangle at each inner joint, hence 3n - 1.
            if (fitted[k] > RadiusMin)
                count += SmoothEdge ? 3 * Segments(fitted[k]) - 1 : Segments(fitted[k]);
        }

        return count;
    }

    private Corner AddCorner(UiMesh mesh, int corner, float radius)
    {
        var outwards = new Vector2(corner is RightTop or RightBottom ? 1 : -1, corner is RightTop or LeftTop ? 1 : -1);
        var tip = DrawRect.Center + outwards * DrawRect.Size / 2;
        if (radius <= RadiusMin)
            return new Corner(tip, tip, tip);

        var center = tip - outwards * radius;
        // Moving the hub half a radius towards the arc leaves the outline as it is, since the arc
        // is still drawn around the centre.
        var hub = IsSameRadius ? center : center + Direction(corner, 0.5f) * radius / 2;
        var segments = Segments(radius);
        var rim = IsFine ? radius + 0.5f / PixelScale : radius;
        for (var i = 0; i < segments; i++)
        {
            AddSolid(mesh, hub, Arc(i), Arc(i + 1));
            if (!SmoothEdge)
                continue;
            mesh.AddTriangle(new UiVertex(Arc(i + 1), Color), new UiVertex(Arc(i), Color), Feather(i));
            if (i > 0)
                mesh.AddTriangle(new UiVertex(Arc(i), Color), Feather(i - 1), Feather(i));
        }

        return new Corner(hub, Arc(0), Arc(segments));

        // Inner points step back a pixel from the rim to leave room for the fade. The two ends
        // stay on the full radius, where they meet the straight sides.
        Vector2 Arc(int i) =>
            center + Direction(corner, (float)i / segments) * (SmoothEdge && i > 0 && i < segments ? rim - 1 / PixelScale : radius);

        // Lies over the middle of a segment, pushed out by the cosine so that the line between two
        // neighbours touches the rim instead of cutting inside it.
        UiVertex Feather(int i) =>
            new(center + Direction(corner, (i + 0.5f) / segments) * rim / MathF.Cos(QuarterTurn / 2 / segments), Color.WithAlpha(0));
    }

    private void AddSolid(UiMesh mesh, Vector2 a, Vector2 b, Vector2 c) =>
        mesh.AddTriangle(new UiVertex(a, Color), new UiVertex(b, Color), new UiVertex(c, Color));

    /// <summary>The middle of a corner's fan, and the two ends of its arc, clockwise.</summary>
    private readonly record struct Corner(Vector2 Hub, Vector2 First, Vector2 Last);
}
