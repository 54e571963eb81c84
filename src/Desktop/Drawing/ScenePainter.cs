using System.Runtime.InteropServices;
using Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Desktop.Drawing;

/// <summary>
/// Draws lists of meshes to the device's viewport, or into pictures. What stands still is kept on the device, and only what changed in
/// it is sent again.
/// </summary>
/// <param name="workers">Where the faces of what moves are built.</param>
internal sealed class ScenePainter(GraphicsDevice device, IWorkers workers) : IDisposable
{
    // Parts of the window drawn again over the kept copy; more than that are drawn as the one part round them all.
    private const int MostParts = 4;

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
    private readonly SceneTriangles scene = new() { Workers = workers };
    private readonly SceneTriangles picture = new() { Settles = false };
    private readonly SceneDrawList pictureList = new();
    private readonly SettledPicture kept = new();
    private readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    // Where the settled triangles not yet drawn differ from the last picture of them, unless that may be anywhere.
    private readonly List<ViewArea> unsentAreas = [];
    private readonly List<(int First, int End)> stretches = [];
    private bool isUnsentAnywhere;
    private int settledDrawn;
    private bool isPicture;
    private VertexBuffer? settledVertices;
    private IndexBuffer? settledIndices;

    // What the device has yet to be sent of the scene's settled triangles.
    private RunChange? unsent;

    public int TriangleCount => Triangles.FacingCount;

    /// <summary>Those that the last frame drew, settled or not; settled ones that came from the kept copy do not count.</summary>
    public int TrianglesDrawn => settledDrawn + Triangles.IndexCount / 3;

    /// <summary>
    /// The first half of preparing a frame: <see cref="SceneTriangles.Build"/> of the scene's own triangles, which reads the list and
    /// touches nothing else of the painter or the device, so that it may run on another thread while this one does other work, until
    /// <see cref="Prepare"/>. Pictures may be taken meanwhile.
    /// </summary>
    public void Build(SceneDrawList list, float? pixelsHigh) => scene.Build(list, pixelsHigh);

    /// <summary>Readies the frame that <see cref="Build"/> made for drawing.</summary>
    public void Prepare(SceneDrawList list)
    {
        isPicture = false;
        effect.Projection = list.Viewpoint.ViewProjection;
        Send(scene.SettledChange);
        isUnsentAnywhere |= !scene.IsChangeConfined || unsentAreas.Count + scene.ChangedAreas.Length > 4 * MostParts;
        if (!isUnsentAnywhere)
            unsentAreas.AddRange(scene.ChangedAreas);
    }

    /// <summary>
    /// Clears the whole of the device's viewport and draws what was last prepared in the part given. Where the frame goes straight to
    /// the window, the settled triangles come from a copy of the last picture of them while neither they nor the view have changed;
    /// where some of them left, only the parts of the window where they showed are drawn afresh.
    /// </summary>
    public void Draw(Xna.Color background, Viewport view, bool isStraight)
    {
        var window = device.Viewport;
        var run = Triangles.Settled;
        var mayKeep = isStraight && !isPicture && run.IndexCount > 0;
        var sent = SendSettled();
        var look = new SettledLook(effect.Projection, view.Bounds, window.Bounds.Size, background);
        var restored = mayKeep ? kept.TryRestore(look, sent, run.IndexCount, !isUnsentAnywhere && Gl.CanClearPart) : null;
        if (restored is null)
            device.Clear(background);
        device.Viewport = view;
        settledDrawn = restored is { IsChanged: true } changed ? DrawChangedParts(view, background, window.Height, changed.First) : 0;
        DrawSettled(restored?.First ?? 0, run.IndexCount, RasterizerState.CullNone);
        settledDrawn += restored is { } over ? (run.IndexCount - over.First) / 3 : Triangles.SettledTriangleCount;
        if (!mayKeep)
            kept.Forget();
        else if (KeptSettled.IsWorthCopying(restored?.First, run.IndexCount))
            kept.Keep(new KeptSettled(look, run.IndexCount, run.VertexCount));

        unsentAreas.Clear();
        isUnsentAnywhere = false;
        DrawFresh();
        device.Viewport = window;
    }

    /// <summary>
    /// Clears each part of the window where the settled triangles that the kept copy shows changed, draws those triangles there as they
    /// are now, and copies the parts into the kept copy: inside the parts the picture is then as if drawn from nothing, and outside them
    /// nothing that changed shows. Only the triangles of what may show in a part are sent for it, in their order, so each pixel comes
    /// out as before. What settled since the copy is drawn over it all afterwards, as in any frame.
    /// </summary>
    /// <param name="endIndex">Where the triangles that the kept copy shows end.</param>
    /// <returns>How many triangles that drew.</returns>
    private int DrawChangedParts(Viewport view, Xna.Color background, int windowHeight, int endIndex)
    {
        var areas = CollectionsMarshal.AsSpan(unsentAreas);
        if (areas.Length > MostParts)
        {
            var all = areas[0];
            foreach (var area in areas[1..])
                all = new ViewArea(Vector2.Min(all.Min, area.Min), Vector2.Max(all.Max, area.Max));
            areas[0] = all;
            areas = areas[..1];
        }

        Span<Xna.Rectangle> parts = stackalloc Xna.Rectangle[areas.Length];
        var (count, drawn) = (0, 0);
        foreach (var area in areas)
        {
            if (Pixels(area, view.Bounds) is not { Width: > 0, Height: > 0 } part)
                continue;
            Gl.Clear(part, windowHeight, background.ToVector4().ToNumerics());
            device.ScissorRectangle = part;
            scene.SettledWithin(Area(part, view.Bounds), endIndex, stretches);
            foreach (var (first, end) in stretches)
            {
                DrawSettled(first, end, scissored);
                drawn += (end - first) / 3;
            }

            parts[count++] = part;
        }

        kept.KeepParts(parts[..count]);
        return drawn;
    }

    /// <summary>The pixels of the window in which anything inside the area of the view may be drawn.</summary>
    private static Xna.Rectangle Pixels(in ViewArea area, Xna.Rectangle view)
    {
        // A pixel is drawn where its middle is covered; one more all round leaves room for rounding.
        var (min, max) = ((area.Min + Vector2.One) / 2, (area.Max + Vector2.One) / 2);
        var left = Math.Clamp(MathF.Floor(view.Left + min.X * view.Width) - 1, view.Left, view.Right);
        var right = Math.Clamp(MathF.Ceiling(view.Left + max.X * view.Width) + 1, view.Left, view.Right);
        var top = Math.Clamp(MathF.Floor(view.Bottom - max.Y * view.Height) - 1, view.Top, view.Bottom);
        var bottom = Math.Clamp(MathF.Ceiling(view.Bottom - min.Y * view.Height) + 1, view.Top, view.Bottom);
        return new Xna.Rectangle((int)left, (int)top, (int)(right - left), (int)(bottom - top));
    }

    /// <summary>The area of the view that holds the middle of every pixel of the window in the part, and then some.</summary>
    private static ViewArea Area(Xna.Rectangle part, Xna.Rectangle view) => new(
        new Vector2(2f * (part.Left - view.Left) / view.Width - 1, 2f * (view.Bottom - part.Bottom) / view.Height - 1),
        new Vector2(2f * (part.Right - view.Left) / view.Width - 1, 2f * (view.Bottom - part.Top) / view.Height - 1));

    /// <summary>Draws what was last prepared.</summary>
    public void Draw()
    {
        SendSettled();
        DrawSettled(0, Triangles.Settled.IndexCount, RasterizerState.CullNone);
        DrawFresh();
    }

    private void DrawFresh()
    {
        effect.CurrentTechnique.Passes[0].Apply();
        device.RasterizerState = RasterizerState.CullNone;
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
        isPicture = true;
        picture.Build(pictureList);
        effect.Projection = viewpoint.ViewProjection;
        Draw();
        device.SetRenderTarget(null);

        var bitmap = new Bitmap(width, height);
        target.GetData(bitmap.Pixels);
        return bitmap;
    }

    public void Dispose()
    {
        kept.Dispose();
        scissored.Dispose();
        settledVertices?.Dispose();
        settledIndices?.Dispose();
        effect.Dispose();
        translucency.Dispose();
        layout.Dispose();
    }

    private SceneTriangles Triangles => isPicture ? picture : scene;

    /// <summary>Hands the device what changed in the settled triangles.</summary>
    /// <returns>What it was sent, as far as it had the triangles before.</returns>
    private RunChange SendSettled()
    {
        var run = Triangles.Settled;
        if (run.IndexCount == 0 || isPicture || unsent is not { } change)
            return new RunChange(0, 0, run.IndexCount);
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
        return change;
    }

    private void DrawSettled(int firstIndex, int endIndex, RasterizerState rasterizer)
    {
        if (endIndex <= firstIndex || isPicture || settledVertices is null)
            return;
        effect.CurrentTechnique.Passes[0].Apply();
        device.RasterizerState = rasterizer;
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = DepthStencilState.Default;
        device.SetVertexBuffer(settledVertices);
        device.Indices = settledIndices;
        device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, firstIndex, (endIndex - firstIndex) / 3);
    }

    private void Send(RunChange change) => unsent = unsent?.Then(change) ?? change;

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
