using Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Desktop.Drawing;

/// <summary>Draws lists of meshes to the device's viewport, or into pictures.</summary>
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
    private readonly SceneTriangles triangles = new();
    private readonly SceneDrawList pictureList = new();

    public int TriangleCount => triangles.FacingCount;

    /// <summary>Three to each triangle that was prepared.</summary>
    public int IndexCount => triangles.IndexCount;

    /// <inheritdoc cref="SceneTriangles.Build"/>
    public void Prepare(SceneDrawList list, float? pixelsHigh = null)
    {
        triangles.Build(list, pixelsHigh);
        effect.Projection = list.Viewpoint.ViewProjection;
    }

    /// <summary>Draws what was last prepared.</summary>
    public void Draw()
    {
        effect.CurrentTechnique.Passes[0].Apply();
        device.RasterizerState = RasterizerState.CullNone;
        DrawRun(0, triangles.SolidIndexCount, BlendState.Opaque, DepthStencilState.Default);
        DrawRun(triangles.SolidIndexCount, triangles.IndexCount, translucency, DepthStencilState.DepthRead);
    }

    /// <summary>Switches render target and replaces what was prepared: take pictures before a frame begins.</summary>
    public Bitmap Photograph(Mesh mesh, Viewpoint viewpoint, Lighting lighting, int width, int height)
    {
        using var target = EdgeSmoother.CreateTarget(device, width, height);
        device.SetRenderTarget(target);
        device.Clear(Xna.Color.Transparent);
        pictureList.Begin(viewpoint, lighting);
        pictureList.Add(mesh, Matrix4x4.Identity, Color.White, Material.Standard);
        Prepare(pictureList);
        Draw();
        device.SetRenderTarget(null);

        var picture = new Bitmap(width, height);
        target.GetData(picture.Pixels);
        return picture;
    }

    public void Dispose()
    {
        effect.Dispose();
        translucency.Dispose();
        layout.Dispose();
    }

    private void DrawRun(int start, int end, BlendState blend, DepthStencilState depth)
    {
        if (end == start)
            return;
        device.BlendState = blend;
        device.DepthStencilState = depth;
        device.DrawUserIndexedPrimitives(
            PrimitiveType.TriangleList, triangles.Vertices, 0, triangles.VertexCount, triangles.Indices, start, (end - start) / 3, layout);
    }
}
