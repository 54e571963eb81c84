using Engine.UI;

namespace Core.UI;

/// <summary>What a control's window shows around it, for what must stand clear of its words: a note, a pointing hand.</summary>
public static class InWindow
{
    /// <summary>How far what keeps clear of words keeps from them, in layout units.</summary>
    private const float TextMargin = 4;

    /// <summary>The nearest part above it that is a window of its own, or its root.</summary>
    public static SceneObject WindowOf(SceneObject control)
    {
        var window = control;
        while (window.Parent is { } parent && window.Find<CanvasModal>() is null)
            window = parent;
        return window;
    }

    /// <summary>
    /// Drawn, inside the window and not faded out there, as a note that waits for a refused click is. The window itself may still be
    /// fading in.
    /// </summary>
    public static bool IsShown(in PlacedGraphic placed, SceneObject window)
    {
        if (placed.Graphic.Alpha <= 0)
            return false;
        for (var node = placed.Graphic.SceneObject; node != window; node = node.Parent)
        {
            if (node is null || IsFadedOut(node))
                return false;
        }

        return true;
    }

    /// <summary>Any of its groups fades it out, not only the first: a lesson's lock adds one beside the part's own.</summary>
    private static bool IsFadedOut(SceneObject node)
    {
        foreach (var component in node.Components)
        {
            if (component is UiGroup { Alpha: <= 0 })
                return true;
        }

        return false;
    }

    /// <summary>
    /// Where it stands on screen as far as it is not clipped: a label by its lines as drawn, which often fill a small part of its
    /// rectangle.
    /// </summary>
    public static Rect OnScreen(in PlacedGraphic placed)
    {
        var part = placed.Graphic.Ui;
        var rect = placed.Graphic is Label { Text.Length: > 0 } words && words.TextRect.Inflate(TextMargin) is var local
            ? Rect.FromCorners(part.ToScreen(local.Min), part.ToScreen(local.Max))
            : part.ScreenRect;
        return rect.Intersect(placed.Clip);
    }

    public static bool IsWords(in PlacedGraphic placed) => placed.Graphic is Label { Text.Length: > 0 };

    /// <summary>Words, or an icon that is read as a word is, such as a legend's.</summary>
    public static bool IsRead(in PlacedGraphic placed) => IsWords(placed) || placed.Graphic is Image { Sprite: not null };
}
