namespace Engine.UI;

/// <summary>Overrides what its object asks of a layout. What is left unset is measured as usual.</summary>
public sealed class LayoutElement : UiComponent
{
    public float? MinWidth { get; set => SetAndLayOut(ref field, value); }
    public float? MinHeight { get; set => SetAndLayOut(ref field, value); }
    public float? PreferredWidth { get; set => SetAndLayOut(ref field, value); }
    public float? PreferredHeight { get; set => SetAndLayOut(ref field, value); }

    /// <summary>Above 0: along a row or column, the object takes this share of the room that the others leave.</summary>
    public float Grow { get; set => SetAndLayOut(ref field, value); }

    /// <summary>The parent's layout leaves the object to its anchors.</summary>
    public bool IgnoreLayout
    {
        get;
        set
        {
            field = value;
            if (IsActiveAndEnabled && Ui.Parent is UiObject parent)
                Layout.Invalidate(parent);
        }
    }

    public (float? Min, float? Preferred) Demands(Orientation axis) =>
        axis == Orientation.Horizontal ? (MinWidth, PreferredWidth) : (MinHeight, PreferredHeight);

    protected override void OnEnable() => Layout.Invalidate(Ui);

    protected override void OnDisable() => Layout.Invalidate(Ui);
}
