using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Desktop.Drawing;

/// <summary>
/// Leads a frame's drawing through a multisampled target. A software renderer takes nearly three times as long over each triangle that
/// way, so there a crowded frame goes straight to the window.
/// </summary>
internal sealed class EdgeSmoother(GraphicsDevice device) : IDisposable
{
    private const int Samples = 4;

    // Two limits, so that a scene near one of them does not flicker between the two looks.
    private const int CrowdedAbove = 30_000;
    private const int CalmBelow = 24_000;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software", "basic render"];

    /// <summary>Whether the device draws on the processor, where a crowded frame goes straight to the window.</summary>
    public bool IsSoftware { get; } = IsSoftwareRenderer(device.Adapter.Description);

    /// <summary>The renderer as its driver names it.</summary>
    public string Renderer => device.Adapter.Description;

    private readonly SpriteBatch copier = new(device);
    private RenderTarget2D? target;
    private bool isStraight;

    /// <summary>The latest frame that drew anything went straight to the window.</summary>
    public bool IsCrowded { get; private set; }

    /// <param name="description">The renderer as its driver names it.</param>
    public static bool IsSoftwareRenderer(string description) =>
        SoftwareRenderers.Any(name => description.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <param name="wasCrowded">Whether the last frame that drew anything was crowded.</param>
    public static bool IsCrowdedNow(bool isSoftware, bool wasCrowded, int triangles) =>
        isSoftware && triangles > (wasCrowded ? CalmBelow : CrowdedAbove);

    public static RenderTarget2D CreateTarget(GraphicsDevice device, int width, int height) =>
        new(device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24, Samples, RenderTargetUsage.PlatformContents);

    /// <param name="isBlank">Nothing but the clear colour will be drawn, which has no edges to smooth.</param>
    public void Begin(Viewport window, int triangles, bool isBlank)
    {
        if (!isBlank)
            IsCrowded = IsCrowdedNow(IsSoftware, IsCrowded, triangles);
        isStraight = isBlank || IsCrowded;
        if (!isStraight && target?.Bounds != window.Bounds)
        {
            target?.Dispose();
            target = CreateTarget(device, window.Width, window.Height);
        }

        device.SetRenderTarget(isStraight ? null : target);
        device.Viewport = window;
        device.ScissorRectangle = window.Bounds;
    }

    public void End()
    {
        if (isStraight)
            return;
        device.SetRenderTarget(null);
        copier.Begin(blendState: BlendState.Opaque, samplerState: SamplerState.PointClamp);
        copier.Draw(target, Xna.Vector2.Zero, Xna.Color.White);
        copier.End();
    }

    public void Dispose()
    {
        target?.Dispose();
        copier.Dispose();
    }
}
