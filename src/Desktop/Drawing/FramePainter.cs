using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Drawing;

/// <summary>Draws the current world into the window: the main camera's scene, and the interface over it.</summary>
internal sealed class FramePainter : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly UiPainter uiPainter;
    private readonly SceneDrawList scene = new();
    private readonly UiDrawList ui = new();

    public FramePainter(GraphicsDevice device, IFileSystem content)
    {
        this.device = device;
        ScenePainter = new ScenePainter(device);
        Rasteriser = new Rasteriser(ScenePainter, content);
        uiPainter = new UiPainter(device, Rasteriser);
    }

    public ScenePainter ScenePainter { get; }
    public Rasteriser Rasteriser { get; }

    public void Draw(Vector2 size)
    {
        World.Current.Get<UiSystem>().Draw(ui);
        uiPainter.Prepare(ui);

        var wholeWindow = new Viewport(0, 0, (int)size.X, (int)size.Y);
        var camera = Camera.Main;
        device.Viewport = wholeWindow;
        device.Clear((camera?.Background ?? Color.Black).ToXna());
        if (camera?.PixelRect.ToPixels(size) is { Width: > 0, Height: > 0 } viewport)
        {
            device.Viewport = new Viewport(viewport);
            scene.Collect(camera);
            ScenePainter.Draw(scene);
            device.Viewport = wholeWindow;
        }

        uiPainter.Draw(ui, size);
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
        uiPainter.Dispose();
        Rasteriser.Dispose();
        ScenePainter.Dispose();
    }
}
