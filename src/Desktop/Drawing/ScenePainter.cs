using Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Desktop.Drawing;

/// <summary>
/// Draws lists of meshes to the device's viewport, or into pictures. What stands still is kept on the device, and only what changed in
/// it is sent again.
/// </summary>
internal sealed class ScenePainter(GraphicsDevice device) : IDisposable
{
    private readonly VertexDeclaration layout = new(
        new VertexElement(0, VertexElementFormat.Vector3, VertexElementUsage.Position, 0),
        new VertexElement(12, VertexElementFormat.Color, VertexElementUsage.Color, 0));

    // Takes straight alpha and leaves premultiplied alpha, which is what a picture on a clear ground needs.
    private readonly BlendState translucency = new()
    {
        ColorSourceBlend = Blend.SourceAlpha,
        ColorDestinationBlend = Blend.InverseSourceAlpha,
        AlphaSourceBlend = Blend.One,
        AlphaDestinationBlend = Blend.InverseSourceAlpha,
    };

    private readonly BasicEffect effect = new(device) { VertexColorEnabled = true };
    private readonly SceneTriangles scene = new();
    private readonly SceneTriangles picture = new() { Settles = false };
    private readonly SceneDrawList pictureList = new();
    private bool isPicture;
    private VertexBuffer? settledVertices;
    private IndexBuffer? settledIndices;

    // What the device has yet to be sent of the scene's settled triangles.
    private RunChange? unsent;

    public int TriangleCount => Triangles.FacingCount;

    /// <summary>Those prepared last, settled or not.</summary>
    public int TrianglesDrawn => Triangles.SettledTriangleCount + Triangles.IndexCount / 3;

    /// <inheritdoc cref="SceneTriangles.Build"/>
    public void Prepare(SceneDrawList list, float? pixelsHigh = null)
    {
        Prepare(scene, list, pixelsHigh);
        unsent = unsent?.Then(scene.SettledChange) ?? scene.SettledChange;
    }

    /// <summary>Draws what was last prepared.</summary>
    public void Draw()
    {
        effect.CurrentTechnique.Passes[0].Apply();
        device.RasterizerState = RasterizerState.CullNone;
        DrawSettled();
        DrawRun(0, Triangles.SolidIndexCount, BlendState.Opaque, DepthStencilState.Default);
        DrawRun(Triangles.SolidIndexCount, Triangles.IndexCount, translucency, DepthStencilState.DepthRead);
    }

    /// <summary>Switches render target and replaces what was prepared: take pictures before a frame begins.</summary>
    public Bitmap Photograph(Mesh mesh, Viewpoint viewpoint, Lighting lighting, int width, int height)
    {
        using var target = EdgeSmoother.CreateTarget(device, width, height);
        device.SetRenderTarget(target);
        device.Clear(Xna.Color.Transparent);
        pictureList.Begin(viewpoint, lighting);
        pictureList.Add(mesh, Matrix4x4.Identity, Color.White, Material.Standard);
        Prepare(picture, pictureList, null);
        Draw();
        device.SetRenderTarget(null);

        var bitmap = new Bitmap(width, height);
        target.GetData(bitmap.Pixels);
        return bitmap;
    }

    public void Dispose()
    {
        settledVertices?.Dispose();
        settledIndices?.Dispose();
        effect.Dispose();
        translucency.Dispose();
        layout.Dispose();
    }

    private SceneTriangles Triangles => isPicture ? picture : scene;

    private void Prepare(SceneTriangles triangles, SceneDrawList list, float? pixelsHigh)
    {
        isPicture = triangles == picture;
        triangles.Build(list, pixelsHigh);
        effect.Projection = list.Viewpoint.ViewProjection;
    }

    private void DrawSettled()
    {
        var run = Triangles.Settled;
        if (run.IndexCount == 0 || isPicture || unsent is not { } change)
            return;
        unsent = change with { FirstVertex = run.VertexCount, FirstIndex = 0, EndIndex = 0 };
        if (settledVertices is null || settledVertices.VertexCount < run.VertexCount)
        {
            settledVertices?.Dispose();
            settledVertices = new VertexBuffer(device, layout, run.Vertices.Length, BufferUsage.WriteOnly);
            change = change with { FirstVertex = 0 };
        }

        if (settledIndices is null || settledIndices.IndexCount < run.IndexCount)
        {
            settledIndices?.Dispose();
            settledIndices = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, run.Indices.Length, BufferUsage.WriteOnly);
            change = change with { FirstIndex = 0, EndIndex = run.IndexCount };
        }

        var (first, stride) = (change.FirstVertex, layout.VertexStride);
        if (first < run.VertexCount)
            settledVertices.SetData(first * stride, run.Vertices, first, run.VertexCount - first, stride);
        if (change.FirstIndex < change.EndIndex)
            settledIndices.SetData(change.FirstIndex * sizeof(int), run.Indices, change.FirstIndex, change.EndIndex - change.FirstIndex);

        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.Default;
        device.SetVertexBuffer(settledVertices);
        device.Indices = settledIndices;
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, run.IndexCount / 3);
    }

    private void DrawRun(int start, int end, BlendState blend, DepthStencilState depth)
    {
        if (end == start)
            return;
        var triangles = Triangles;
        device.BlendState = blend;
        device.DepthStencilState = depth;
        device.DrawUserIndexedPrimitives(
            PrimitiveType.TriangleList, triangles.Vertices, 0, triangles.VertexCount, triangles.Indices, start, (end - start) / 3, layout);
    }
}
