namespace Engine.UI;

/// <summary>
/// Draws the tree under it. A root layer fills the screen, scaled so that at least <see cref="ReferenceSize"/> units fit. A layer
/// inside another is drawn in its place in the tree, unless it overrides the sorting.
/// </summary>
public sealed class UiLayer : UiComponent
{
    public static Vector2 ReferenceSize => new(1280, 720);

    /// <summary>Screen pixels to a unit.</summary>
    public static float Scale => MathF.Max(MathF.Min(Screen.Size.X / ReferenceSize.X, Screen.Size.Y / ReferenceSize.Y), 0.1f);

    /// <summary>Higher is nearer. Counts on a root layer, and with <see cref="OverrideSorting"/>.</summary>
    public int SortingOrder { get; set; }

    public bool OverrideSorting { get; set; }

    /// <summary>False lets the pointer through everything under this layer.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>A layer that overrides the sorting escapes the clips around it, unless this is set.</summary>
    public bool StaysClipped { get; set; }

    /// <summary>The nearest layer above this one's object.</summary>
    public UiLayer? Outer => SceneObject.Parent?.FindInParents<UiLayer>();

    public UiLayer Root => Outer?.Root ?? this;

    /// <summary>The order with which this layer's content is in fact drawn.</summary>
    public int EffectiveOrder => !OverrideSorting && Outer is { } outer ? outer.EffectiveOrder : SortingOrder;

    protected override void OnEnable() => OnReparented();

    protected override void OnDisable() => UiSystem.Current.SetRoot(this, false);

    protected override void OnReparented() => UiSystem.Current.SetRoot(this, Outer is null);

    internal void FitScreen()
    {
        (Ui.AnchorMin, Ui.AnchorMax, Ui.Pivot) = (Vector2.Zero, Vector2.Zero, new Vector2(0.5f));
        Ui.LocalScale = new Vector3(Scale);
        Ui.SizeDelta = Screen.Size / Scale;
        Ui.Position = new Vector3(Screen.Size / 2, 0);
    }
}
