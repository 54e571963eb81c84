namespace Engine.Rendering;

/// <summary>How a face takes the light.</summary>
public enum Surface : byte
{
    Lit,

    /// <summary>Keeps its colour whatever the light, so it shines at night.</summary>
    Glow,

    /// <summary>Unlit, and fades in as the scene gets dark.</summary>
    Lamplight,
}

/// <summary>A corner of one face.</summary>
public readonly record struct MeshVertex(Vector3 Position, Color Color);

/// <summary>A flat convex polygon, seen from one side: a run of a mesh's vertices.</summary>
public readonly record struct Face(int First, int Count, Vector3 Normal, float Area, Surface Surface);

/// <summary>An immutable flat-shaded shape with vertex colours; safe to share between objects and worlds.</summary>
public sealed class Mesh
{
    private readonly MeshVertex[] vertices;
    private readonly Face[] solid;
    private readonly Face[] translucent;

    internal Mesh(MeshVertex[] vertices, Face[] solid, Face[] translucent)
    {
        this.vertices = vertices;
        this.solid = solid;
        this.translucent = translucent;
        Bounds = Enclose(solid.Length > 0 ? solid : translucent);
        DrawnBounds = Enclose([.. solid, .. translucent]);
    }

    public static Mesh Empty { get; } = new([], [], []);

    /// <summary>The box round the body. Shadows and pools of light don't count, unless there is nothing else.</summary>
    public Bounds Bounds { get; }

    /// <summary>The box round every face.</summary>
    public Bounds DrawnBounds { get; }

    public ReadOnlySpan<MeshVertex> Vertices => vertices;
    public ReadOnlySpan<Face> SolidFaces => solid;
    public ReadOnlySpan<Face> TranslucentFaces => translucent;
    public int TriangleCount => vertices.Length - 2 * (solid.Length + translucent.Length);

    public static Mesh Build(Action<MeshBuilder> model)
    {
        var builder = new MeshBuilder();
        model(builder);
        return builder.ToMesh();
    }

    /// <summary>The body alone, with nothing translucent: for a model that is shown off the ground.</summary>
    public Mesh WithoutShadows() => new(vertices, solid, []);

    public ReadOnlySpan<MeshVertex> CornersOf(in Face face) => vertices.AsSpan(face.First, face.Count);

    private Bounds Enclose(Face[] faces)
    {
        if (faces.Length == 0)
            return default;

        var (min, max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach (var face in faces)
        {
            foreach (var corner in CornersOf(face))
                (min, max) = (Vector3.Min(min, corner.Position), Vector3.Max(max, corner.Position));
        }

        return Bounds.FromCorners(min, max);
    }
}
