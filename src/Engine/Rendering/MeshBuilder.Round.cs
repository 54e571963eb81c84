namespace Engine.Rendering;

// Shapes turned about the Y axis. Balls, ellipsoids and tori are placed by their centre; the others stand on `at`.
public sealed partial class MeshBuilder
{
    private const int Sides = 8;

    public MeshBuilder Cylinder(Xyz at, double radius, double height, Color color, int sides = Sides) =>
        Frustum(at, radius, radius, height, color, sides);

    public MeshBuilder Cone(Xyz at, double radius, double height, Color color, int sides = Sides) =>
        Frustum(at, radius, 0, height, color, sides);

    public MeshBuilder Frustum(Xyz at, double bottomRadius, double topRadius, double height, Color color, int sides = Sides) =>
        Lathe(at, [(bottomRadius, 0), (topRadius, height)], color, sides);

    /// <summary>Turns a profile that runs up the outside (and, for a bowl, down the inside). Both ends are closed.</summary>
    public MeshBuilder Lathe(Xyz at, (double Radius, double Y)[] profile, Color color, int sides = Sides)
    {
        At(at).Loft(color, [.. profile.Select(point => Circle(point.Radius, point.Y, sides))]);
        return this;
    }

    public MeshBuilder Ball(Xyz center, double radius, Color color, int sides = Sides) =>
        Ellipsoid(center, (2 * radius, 2 * radius, 2 * radius), color, sides);

    public MeshBuilder Ellipsoid(Xyz center, Xyz size, Color color, int sides = Sides)
    {
        At(center).Scale(size.X, size.Y, size.Z).Lathe(default, Arc(0.5, -90, 90, sides / 2 + 1), color, sides);
        return this;
    }

    /// <summary>The upper half of an ellipsoid; the size is that of the half.</summary>
    public MeshBuilder Dome(Xyz at, Xyz size, Color color, int sides = Sides)
    {
        At(at).Scale(size.X, 2 * size.Y, size.Z).Lathe(default, Arc(0.5, 0, 90, sides / 4 + 1), color, sides);
        return this;
    }

    /// <summary>The height includes the two round ends.</summary>
    public MeshBuilder Capsule(Xyz at, double radius, double height, Color color, int sides = Sides)
    {
        var steps = Math.Max(2, sides / 4);
        var upperCenter = Math.Max(radius, height - radius);
        return Lathe(at, [.. Arc(radius, -90, 0, steps, (0, radius)), .. Arc(radius, 0, 90, steps, (0, upperCenter))], color, sides);
    }

    /// <summary>A ring that lies flat; the radius runs to the middle of the tube.</summary>
    public MeshBuilder Torus(Xyz center, double radius, double tubeRadius, Color color, int sides = 12, int tubeSides = 5)
    {
        var rings = Arc(tubeRadius, 0, 360, tubeSides, (radius, 0)).Select(point => Circle(point.Radius, point.Y, sides)).ToArray();
        var frame = At(center);
        for (var i = 1; i < rings.Length; i++)
            frame.Band(color, rings[i - 1], rings[i]);
        return this;
    }

    /// <summary>A pole between two points; an end radius of 0 makes a horn or a spike.</summary>
    public MeshBuilder Rod(Xyz from, Xyz to, double radius, Color color, double? endRadius = null, int sides = 6)
    {
        var span = to.Value - from.Value;
        At(from).Within(Matrix4x4.CreateFromQuaternion(Rotations.Look(span))).Turn(x: 90)
            .Frustum(default, radius, endRadius ?? radius, span.Length(), color, sides);
        return this;
    }

    /// <summary>A lumpy boulder, bush or tree crown of about this size. Each seed gives another shape.</summary>
    public MeshBuilder Lump(Xyz at, Xyz size, Color color, int seed = 0, int sides = 7)
    {
        (double Radius, double Y)[] profile = [(0.36, 0), (0.5, 0.32), (0.42, 0.72), (0.18, 0.95), (0, 1)];
        Vector3 Dent(Vector3 point)
        {
            var noise = MathF.Sin(Vector3.Dot(point, new Vector3(127.1f, 311.7f, 74.7f)) + seed * 19.19f);
            return point * (1 + 0.13f * noise);
        }

        var rings = profile.Select(point => Array.ConvertAll(Circle(point.Radius, point.Y, sides), Dent)).ToArray();
        var frame = At(at).Scale(size.X, size.Y, size.Z);
        frame.AddFace(color, [.. Enumerable.Reverse(rings[0])]);
        foreach (var (lower, upper) in rings.Zip(rings.Skip(1)))
        {
            for (var i = 0; i < sides; i++)
            {
                var next = (i + 1) % sides;
                frame.AddFace(color, lower[i], lower[next], upper[next]).AddFace(color, lower[i], upper[next], upper[i]);
            }
        }

        return this;
    }

    // Starts half a side round, so that a flat side faces forward and four sides make an upright square.
    private static Vector3[] Circle(double radius, double y, int sides) =>
    [
        .. Enumerable.Range(0, sides).Select(i => Math.SinCos(Math.Tau * (i + 0.5) / sides))
            .Select(turn => new Vector3((float)(radius * turn.Sin), (float)y, (float)(radius * turn.Cos))),
    ];

    private static (double Radius, double Y)[] Arc(
        double radius, double from, double to, int steps, (double X, double Y) center = default) =>
    [
        .. Enumerable.Range(0, steps + 1).Select(i => double.SinCosPi(double.Lerp(from, to, (double)i / steps) / 180))
            .Select(turn => (center.X + radius * turn.CosPi, center.Y + radius * turn.SinPi)),
    ];
}
