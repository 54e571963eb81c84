using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine.Rendering;

/// <summary>A lit point in world space.</summary>
/// <param name="Color">As <see cref="Engine.Color.Pack"/> gives it, with straight alpha.</param>
public readonly record struct SceneVertex(Vector3 Position, uint Color);

/// <summary>
/// Turns a draw list into one run of ready-lit triangles that face the camera. Flat shading makes that cheap, and it lets a host draw a
/// whole location in two calls with no shader of its own: first the solid triangles, then, without writing depth, the translucent ones.
/// </summary>
public sealed class SceneTriangles
{
    // In square pixels. From afar a third of all faces are smaller, and a software renderer takes as long over each as over a wall.
    private const float SmallestSolid = 0.3f;
    private const float SmallestShade = 4;

    // Once a pixel spans more of the world than this, the picture is an overview, and both limits grow, up to the given factor.
    private const float OverviewPixel = 0.035f;
    private const float MostCoarseness = 5;

    private readonly List<(float Nearness, int Item)> translucent = [];
    private SceneVertex[] vertices = new SceneVertex[4096];
    private int[] indices = new int[3 * 4096];

    /// <summary>The first <see cref="VertexCount"/> are in use. An array, because graphics libraries take no spans.</summary>
    public SceneVertex[] Vertices => vertices;

    /// <summary>Three to a triangle; the first <see cref="IndexCount"/> are in use.</summary>
    public int[] Indices => indices;

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    /// <summary>Where the translucent triangles begin.</summary>
    public int SolidIndexCount { get; private set; }

    /// <summary>The triangles that face the camera, including those left out as too small.</summary>
    public int FacingCount { get; private set; }

    /// <param name="pixelsHigh">The height of an orthographic picture in which faces too small to be missed may be left out.</param>
    public void Build(SceneDrawList list, float? pixelsHigh = null)
    {
        (VertexCount, IndexCount, FacingCount) = (0, 0, 0);
        var pixel = list.Viewpoint.FieldOfView is null ? 2 * list.Viewpoint.Size / pixelsHigh ?? 0 : 0;
        var coarseness = Math.Clamp(MathF.Pow(pixel / OverviewPixel, 2), 1, MostCoarseness);
        var (speck, shade) = (SmallestSolid * coarseness * pixel * pixel, SmallestShade * coarseness * pixel * pixel);
        translucent.Clear();
        var items = list.Items;
        var (eye, lighting) = (list.Viewpoint.Eye, list.Lighting);
        for (var i = 0; i < items.Length; i++)
        {
            if (!items[i].IsTranslucent)
                Add(items[i], items[i].Mesh.SolidFaces, eye, lighting, speck);
            if (items[i].IsTranslucent || !items[i].Mesh.TranslucentFaces.IsEmpty)
                translucent.Add((-items[i].Depth, i));
        }

        SolidIndexCount = IndexCount;
        translucent.Sort();

        // Shadows lie under everything else that is translucent, however the meshes they belong to are ordered.
        foreach (var (_, i) in translucent)
        {
            if (!items[i].Material.IsPlain)
                Add(items[i], items[i].Mesh.TranslucentFaces, eye, lighting, shade);
        }

        foreach (var (_, i) in translucent)
        {
            if (items[i].IsTranslucent)
                Add(items[i], items[i].Mesh.SolidFaces, eye, lighting, speck);
        }
    }

    private void Add(in DrawItem item, ReadOnlySpan<Face> faces, Vector4 eye, Lighting outdoors, float smallestSeen)
    {
        var transform = item.Transform;
        if (faces.IsEmpty || !Matrix4x4.Invert(transform, out var inverse))
            return;

        var source = item.Mesh.Vertices;
        Reserve(source.Length);
        var localEye = Vector4.Transform(eye, inverse);
        var normalTransform = Matrix4x4.Transpose(inverse);
        var lighting = outdoors.Indoors(item.Indoor);
        var tint = Channels(item.Tint) * 255;
        var lamplight = tint * new Vector4(1, 1, 1, outdoors.Darkness);
        var (isPlain, isUnlit) = (item.Material.IsPlain, item.Material.IsUnlit);
        var smallest = smallestSeen / MathF.Abs(transform.GetDeterminant());

        foreach (ref readonly var face in faces)
        {
            var corners = source.Slice(face.First, face.Count);
            var facing = Vector3.Dot(face.Normal, localEye.AsVector3() - corners[0].Position * localEye.W);
            if (facing <= 0)
                continue;

            var factor = face.Surface == Surface.Lamplight ? lamplight : tint;
            if (factor.W <= 0)
                continue;

            FacingCount += corners.Length - 2;
            if (face.Area * facing < smallest)
                continue;
            if (face.Surface == Surface.Lit && !isUnlit)
                factor *= new Vector4(lighting.On(Vector3.Normalize(Vector3.TransformNormal(face.Normal, normalTransform))), 1);

            AddFan(corners.Length);
            foreach (ref readonly var corner in corners)
            {
                var color = Pack(isPlain ? factor : factor * Channels(corner.Color));
                vertices[VertexCount++] = new SceneVertex(Vector3.Transform(corner.Position, transform), color);
            }
        }
    }

    private void AddFan(int corners)
    {
        var (first, next) = (VertexCount, IndexCount);
        for (var i = 2; i < corners; i++, next += 3)
            (indices[next], indices[next + 1], indices[next + 2]) = (first, first + i - 1, first + i);
        IndexCount = next;
    }

    private void Reserve(int moreVertices)
    {
        if (VertexCount + moreVertices <= vertices.Length)
            return;
        Array.Resize(ref vertices, 2 * (VertexCount + moreVertices));
        Array.Resize(ref indices, 3 * vertices.Length);
    }

    private static Vector4 Channels(Color color) => Unsafe.BitCast<Color, Vector4>(color);

    // Color.Pack, for channels that run to 255, on all four at once: this is the innermost loop of drawing.
    private static uint Pack(Vector4 channels)
    {
        var whole = Vector128.ConvertToInt32Native(Vector4.ClampNative(channels + new Vector4(0.5f), Vector4.Zero, new(255)).AsVector128());
        return Vector128.Shuffle(whole.AsByte(), Vector128.Create(0x0C080400).AsByte()).AsUInt32().ToScalar();
    }
}
