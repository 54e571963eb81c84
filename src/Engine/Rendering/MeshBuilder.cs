namespace Engine.Rendering;

/// <summary>
/// Composes a mesh from primitives. <see cref="At(Xyz)"/>, <see cref="Turn"/>, <see cref="Mirror"/> and their like leave this builder as
/// it is and return another that draws into the same mesh, so frames nest and nothing has to be undone:
/// <code>
/// Mesh.Build(m =>
/// {
///     m.Shadow(1.2, 1.2).BevelBox((0, 0.7, 0), (1, 0.1, 1), Timber);
///     m.Ring(4).Cylinder((0.4, 0, 0.4), 0.05, 0.7, Timber);
///     m.At(0, 0.8, 0).Turn(z: 10).Glow().Ball((0, 0.1, 0), 0.1, Flame);
/// });
/// </code>
/// A colour with alpha below 1 makes a translucent face.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly Parts parts;
    private readonly Matrix4x4[] frames;
    private readonly Surface surface;

    public MeshBuilder() : this(new Parts(), [Matrix4x4.Identity], Surface.Lit)
    {
    }

    private MeshBuilder(Parts parts, Matrix4x4[] frames, Surface surface)
    {
        this.parts = parts;
        this.frames = frames;
        this.surface = surface;
    }

    public MeshBuilder At(double x, double y, double z) => At((x, y, z));

    public MeshBuilder At(Xyz offset) => Within(Matrix4x4.CreateTranslation(offset));

    /// <summary>Degrees: x tips the top forward (+Z), y turns forward to the right (+X), z tips the top to the left.</summary>
    public MeshBuilder Turn(double x = 0, double y = 0, double z = 0) =>
        Within(Matrix4x4.CreateFromQuaternion(Rotations.Euler((float)x, (float)y, (float)z)));

    public MeshBuilder Scale(double factor) => Scale(factor, factor, factor);

    public MeshBuilder Scale(double x, double y, double z) => Within(Matrix4x4.CreateScale((float)x, (float)y, (float)z));

    /// <summary>Draws everything twice: as given, and reflected left to right.</summary>
    public MeshBuilder Mirror() => Within(Matrix4x4.Identity, Matrix4x4.CreateScale(-1, 1, 1));

    /// <summary>Draws everything twice: as given, and reflected front to back.</summary>
    public MeshBuilder MirrorZ() => Within(Matrix4x4.Identity, Matrix4x4.CreateScale(1, 1, -1));

    /// <summary>Draws everything several times, evenly turned about the Y axis.</summary>
    public MeshBuilder Ring(int count) =>
        Within([.. Enumerable.Range(0, count).Select(i => Matrix4x4.CreateRotationY(MathF.Tau * i / count))]);

    /// <summary>Draws everything several times, a step apart, with the middle of the row where a single one would be.</summary>
    public MeshBuilder Row(int count, Xyz step) =>
        Within([.. Enumerable.Range(0, count).Select(i => Matrix4x4.CreateTranslation(step.Value * (i - (count - 1) / 2f)))]);

    /// <summary>Draws everything once in each of the frames.</summary>
    public MeshBuilder Within(params Matrix4x4[] inner) =>
        new(parts, [.. frames.SelectMany(outer => inner.Select(frame => frame * outer))], surface);

    /// <summary>Draws unlit: flames, lamps, lit windows, eyes in the dark.</summary>
    public MeshBuilder Glow() => new(parts, frames, Surface.Glow);

    /// <summary>Runs several strokes in this frame.</summary>
    public MeshBuilder With(Action<MeshBuilder> model)
    {
        model(this);
        return this;
    }

    /// <summary>Copies a finished mesh in, with its colours multiplied by the tint.</summary>
    public MeshBuilder Add(Mesh mesh, Color? tint = null)
    {
        foreach (var face in (Face[])[.. mesh.SolidFaces, .. mesh.TranslucentFaces])
        {
            var corners = mesh.CornersOf(face).ToArray();
            foreach (ref var corner in corners.AsSpan())
                corner = corner with { Color = corner.Color * (tint ?? Color.White) };
            AddFace(corners, face.Surface == Surface.Lit ? surface : face.Surface);
        }

        return this;
    }

    /// <summary>One flat convex face, visible from the side on which its corners run clockwise.</summary>
    public MeshBuilder Polygon(Color color, params Xyz[] corners) => AddFace(color, [.. corners.Select(corner => corner.Value)]);

    /// <summary>One flat convex face, visible from both sides: a flag, a leaf, a wing.</summary>
    public MeshBuilder Sheet(Color color, params Xyz[] corners) => Polygon(color, corners).Polygon(color, [.. Enumerable.Reverse(corners)]);

    /// <summary>All that was drawn so far, through any frame.</summary>
    public Mesh ToMesh() => new([.. parts.Vertices], [.. parts.Solid], [.. parts.Translucent]);

    private MeshBuilder AddFace(Color color, params Vector3[] corners)
    {
        AddFace([.. corners.Distinct().Select(corner => new MeshVertex(corner, color))], surface);
        return this;
    }

    private void AddFace(MeshVertex[] corners, Surface kind)
    {
        var isSolid = kind != Surface.Lamplight && corners.All(corner => corner.Color.A >= 1);
        foreach (var frame in frames)
        {
            var placed = Array.ConvertAll(corners, corner => corner with { Position = Vector3.Transform(corner.Position, frame) });
            if (frame.GetDeterminant() < 0)
                Array.Reverse(placed);

            var area = AreaVector(Array.ConvertAll(placed, corner => corner.Position));
            if (area.LengthSquared() < 1e-16f)
                continue;

            var face = new Face(parts.Vertices.Count, placed.Length, Vector3.Normalize(area), area.Length() / 2, kind);
            (isSolid ? parts.Solid : parts.Translucent).Add(face);
            parts.Vertices.AddRange(placed);
        }
    }

    /// <summary>Points out of the polygon's visible side and is twice its area long.</summary>
    private static Vector3 AreaVector(ReadOnlySpan<Vector3> corners)
    {
        var sum = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return sum;
    }

    private sealed class Parts
    {
        public List<MeshVertex> Vertices { get; } = [];
        public List<Face> Solid { get; } = [];
        public List<Face> Translucent { get; } = [];
    }
}
