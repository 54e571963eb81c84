namespace Engine.UI;

/// <summary>A world's interface as a whole: fits it to the screen, lays it out, draws it and finds what lies under a point.</summary>
public sealed class UiSystem
{
    private readonly List<UiLayer> roots = [];
    private readonly DrawOrder drawOrder = new();
    private Vector2 fittedScreen;

    public UiSystem()
    {
        World.Current.On(FramePhase.Layout).AddListener(Settle);
        World.Current.Objects.BeforeStarts += Settle;
    }

    public static UiSystem Current => World.Current.Get<UiSystem>();

    /// <summary>For sprites that need it: -1 has an image rasterise the sprite twice as finely as it is shown, 1 half as finely.</summary>
    public Dictionary<Sprite, float> DetailBias { get; } = [];

    internal LayoutQueue Layouts { get; } = new();

    /// <summary>Replaces the list's content with the interface as it stands.</summary>
    public void Draw(UiDrawList list)
    {
        Settle();
        list.Clear();
        drawOrder.Draw(roots, list);
        World.Current.Get<UiMeshPool>().Drawn();
    }

    /// <summary>The topmost graphic that takes input at the screen point.</summary>
    public Graphic? Pick(Vector2 point)
    {
        var all = drawOrder.Collect(roots);
        for (var i = all.Length - 1; i >= 0; i--)
        {
            if (all[i].TakesInputAt(point))
                return all[i].Graphic;
        }

        return null;
    }

    /// <summary>The graphics that can be seen or clicked, from back to front.</summary>
    public PlacedGraphic[] Snapshot() => drawOrder.Collect(roots).ToArray();

    /// <summary>As <see cref="Snapshot"/>, without a copy: to be read at once, as the next look at the interface reuses it.</summary>
    public ReadOnlySpan<PlacedGraphic> Placed() => drawOrder.Collect(roots);

    /// <summary>
    /// As <see cref="Placed()"/>, but only what lies under the given root layers, placed and ordered as among all: the layers of the
    /// rest are not walked.
    /// </summary>
    public ReadOnlySpan<PlacedGraphic> Placed(IReadOnlySet<UiLayer> within) => drawOrder.Collect(roots, within);

    internal void SetRoot(UiLayer layer, bool isRoot)
    {
        roots.Remove(layer);
        if (!isRoot)
            return;
        roots.Add(layer);
        layer.FitScreen();
    }

    private void Settle()
    {
        if (fittedScreen != Screen.Size)
        {
            fittedScreen = Screen.Size;
            for (var i = 0; i < roots.Count; i++)
                roots[i].FitScreen();
        }

        Layouts.Flush();
    }
}
