namespace Engine.Rendering;

// Shapes with straight sides. Each stands on `at`, the middle of its base.
public sealed partial class MeshBuilder
{
    public MeshBuilder Box(Xyz at, Xyz size, Color color) => TaperedBox(at, size, (size.X, size.Z), color);

    /// <summary>A box whose top has another size than its base; a top of (0, 0) makes a pyramid.</summary>
    public MeshBuilder TaperedBox(Xyz at, Xyz size, (double X, double Z) top, Color color)
    {
        At(at).Loft(color, Rectangle(size.X, size.Z, 0), Rectangle(top.X, top.Z, size.Y));
        return this;
    }

    /// <summary>A box with every edge cut off, which catches the light like a wooden toy. Costs 44 triangles to a box's 12.</summary>
    public MeshBuilder BevelBox(Xyz at, Xyz size, Color color, double bevel = 0.05)
    {
        var cut = MathF.Min((float)bevel, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2);
        var (x, z) = (size.X / 2 - cut, size.Z / 2 - cut);
        Vector3[] Octagon(float reach, float y) =>
        [
            new(x, y, z + reach), new(x + reach, y, z), new(x + reach, y, -z), new(x, y, -z - reach),
            new(-x, y, -z - reach), new(-x - reach, y, -z), new(-x - reach, y, z), new(-x, y, z + reach),
        ];

        At(at).Loft(color, Octagon(0, 0), Octagon(cut, cut), Octagon(cut, size.Y - cut), Octagon(0, size.Y));
        return this;
    }

    /// <summary>A gabled roof with its ridge along X.</summary>
    public MeshBuilder Roof(Xyz at, Xyz size, Color color) => TaperedBox(at, size, (size.X, 0), color);

    /// <summary>Raises a floor plan, which may be concave and run either way round, to a height.</summary>
    public MeshBuilder Extrude(Xyz at, double height, Color color, params (double X, double Z)[] outline)
    {
        Vector3[] bottom = [.. outline.Select(point => new Vector3((float)point.X, 0, (float)point.Z))];
        if (AreaVector(bottom).Y < 0)
            Array.Reverse(bottom);

        var up = new Vector3(0, (float)height, 0);
        var frame = At(at);
        frame.Band(color, bottom, [.. bottom.Select(corner => corner + up)]);
        foreach (var (a, b, c) in Triangulation.Of(bottom))
            frame.AddFace(color, a + up, b + up, c + up).AddFace(color, c, b, a);
        return this;
    }

    /// <summary>An upright outline cut from a board, with its thickness along Z: a sign, a wing, a headboard.</summary>
    public MeshBuilder Cutout(Xyz at, double thickness, Color color, params (double X, double Y)[] outline)
    {
        At(at).Turn(x: -90).Extrude((0, -thickness / 2, 0), thickness, color, outline);
        return this;
    }

    /// <summary>Skins a stack of like convex rings, lowest first and clockwise from above, and closes both ends.</summary>
    private void Loft(Color color, params Vector3[][] rings)
    {
        AddFace(color, [.. Enumerable.Reverse(rings[0])]);
        for (var i = 1; i < rings.Length; i++)
            Band(color, rings[i - 1], rings[i]);
        AddFace(color, rings[^1]);
    }

    private void Band(Color color, Vector3[] lower, Vector3[] upper)
    {
        for (var i = 0; i < lower.Length; i++)
        {
            var next = (i + 1) % lower.Length;
            AddFace(color, lower[i], lower[next], upper[next], upper[i]);
        }
    }

    private static Vector3[] Rectangle(double width, double depth, float y)
    {
        var (x, z) = ((float)width / 2, (float)depth / 2);
        return [new(x, y, z), new(x, y, -z), new(-x, y, -z), new(-x, y, z)];
    }
}
