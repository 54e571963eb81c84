using System.Diagnostics;
using Desktop.Machine;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Drawing;

/// <summary>Draws the current world into the window: the main camera's scene, and the interface over it.</summary>
internal sealed class FramePainter : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly UiPainter uiPainter;
    private readonly EdgeSmoother smoother;
    private readonly SceneDrawList scene = new();
    private readonly UiDrawList ui = new();

    // The scene's triangles are built on a thread of their own while this one draws the interface, and the faces of what moves on
    // further threads.
    private readonly SpareCores cores = new(SpareCores.Beside(3));
    private readonly SceneBuild sceneBuild;

    public FramePainter(GraphicsDevice device, IFileSystem content)
    {
        this.device = device;
        ScenePainter = new ScenePainter(device, cores);
        sceneBuild = new SceneBuild(ScenePainter, scene);
        Rasteriser = new Rasteriser(ScenePainter, content);
        uiPainter = new UiPainter(device, Rasteriser);
        smoother = new EdgeSmoother(device);
    }

    public ScenePainter ScenePainter { get; }
    public Rasteriser Rasteriser { get; }

    /// <summary>What the last <see cref="Draw"/> spent on the game's own work, before it called the driver.</summary>
    public TimeSpan OwnTime { get; private set; }

    /// <summary>How many triangles the last <see cref="Draw"/> handed to the driver.</summary>
    public int TrianglesSent { get; private set; }

    /// <inheritdoc cref="EdgeSmoother.IsSoftware"/>
    public bool IsSoftware => smoother.IsSoftware;

    /// <inheritdoc cref="EdgeSmoother.Renderer"/>
    public string Renderer => smoother.Renderer;

    /// <summary>
    /// Whether the last <see cref="Draw"/> that drew anything found the scene too crowded for a software renderer to smooth its edges:
    /// the frame then went straight to the window, without the scene's smallest faces, over a copy of what stood still.
    /// </summary>
    public bool WasCrowded => smoother.IsCrowded;

    public void Draw(Vector2 size, bool atBestQuality)
    {
        var start = Stopwatch.GetTimestamp();
        // While a build that overran its deadline still runs, the scene's list and triangles are its own, and only the interface is drawn.
        var camera = cores.IsFree ? Camera.Main : null;
        var viewport = camera?.PixelRect.ToPixels(size) ?? default;
        if (camera is not null)
        {
            scene.Collect(camera);
            sceneBuild.PixelsHigh = smoother.IsCrowded && !atBestQuality ? viewport.Height : null;
            cores.Start(sceneBuild);
        }

        try
        {
            World.Current.Get<UiSystem>().Draw(ui);
            uiPainter.Prepare(ui);
        }
        finally
        {
            // Until the build is done, the scene's triangles are its own, whatever the interface threw. Meanwhile this thread takes
            // parts of the build that no other has started.
            if (camera is not null)
                cores.Finish();
        }

        if (camera is not null)
            ScenePainter.Prepare(scene);

        OwnTime = Stopwatch.GetElapsedTime(start);
        var wholeWindow = new Viewport(0, 0, (int)size.X, (int)size.Y);
        var isBlank = camera is null && ui.Vertices.Length == 0;
        smoother.Begin(wholeWindow, camera is null || atBestQuality ? 0 : ScenePainter.TriangleCount, isBlank);
        var background = (camera?.Background ?? Color.Black).ToXna();
        var showsScene = camera is not null && viewport is { Width: > 0, Height: > 0 };
        if (showsScene)
            ScenePainter.Draw(background, new Viewport(viewport), isStraight: smoother.IsCrowded);
        else
            device.Clear(background);
        TrianglesSent = (showsScene ? ScenePainter.TrianglesDrawn : 0) + ui.Vertices.Length / 3;

        uiPainter.Draw(ui, size);
        smoother.End();
    }

    /// <summary>What was drawn since the last picture was put on screen.</summary>
    public Bitmap ReadBack(Vector2 size)
    {
        var picture = new Bitmap((int)size.X, (int)size.Y);
        device.GetBackBufferData(picture.Pixels);
        foreach (ref var pixel in picture.Pixels.AsSpan())
            pixel |= 0xFF000000;
        return picture;
    }

    public void Dispose()
    {
        cores.Dispose();
        smoother.Dispose();
        uiPainter.Dispose();
        Rasteriser.Dispose();
        ScenePainter.Dispose();
    }

    /// <summary>Builds the scene's triangles from the list as it was collected; it reads nothing else of the world.</summary>
    private sealed class SceneBuild(ScenePainter painter, SceneDrawList list) : IPartedWork
    {
        public float? PixelsHigh { get; set; }

        public void RunPart(int part) => painter.Build(list, PixelsHigh);
    }
}
