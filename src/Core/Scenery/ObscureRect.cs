/*
 * Cuts the main camera's viewport back to where the panel begins. Enabling remembers the full
 * viewport, each resize cuts anew from it, and disabling puts it back.
 */
using Engine.Rendering;
using Engine.UI;

namespace Common.Utils;

/// <summary>While enabled, keeps the main camera from drawing under its rectangle, an opaque panel along a side of the screen.</summary>
public sealed class ObscureRect : UiComponent
{
    private Camera? camera;
    private Rect initialViewport;

    [Flags]
    public enum Side { Bottom = 1, Top = 2, Left = 4, Right = 8 }

    /// <summary>Widens the hidden area.</summary>
    public Insets Offset { get; init; }

    public Side Sides { get; init; }

    protected override void OnEnable()
    {
        camera = Camera.Main;
        Enabled = camera is not null;
        initialViewport = camera?.PixelRect ?? default;
        OnResized();
    }

    protected override void OnDisable()
    {
        if (camera.IsAlive())
            camera.PixelRect = initialViewport;
    }

    protected override void OnResized()
    {
        var low = Ui.ToScreen(Ui.Rect.Min - new Vector2(Offset.Left, Offset.Bottom));
        var high = Ui.ToScreen(Ui.Rect.Max + new Vector2(Offset.Right, Offset.Top));
        // Starting from the remembered viewport, not the current one, keeps cuts from adding up
        // and lets the view grow again when the panel shrinks.
        var (min, max) = (initialViewport.Min, initialViewport.Max);
        // A panel at the bottom lifts the lower edge of the view to the panel's top: with a view
        // of 1080 from Y 0 and a panel reaching 200, min.Y becomes 200 and the height 880.
        min = Vector2.Max(min, new Vector2(Sides.HasFlag(Side.Left) ? high.X : min.X, Sides.HasFlag(Side.Bottom) ? high.Y : min.Y));
        max = Vector2.Min(max, new Vector2(Sides.HasFlag(Side.Right) ? low.X : max.X, Sides.HasFlag(Side.Top) ? low.Y : max.Y));
        camera?.PixelRect = new Rect(min, max - min);
    }
}
