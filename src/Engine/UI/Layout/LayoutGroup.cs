namespace Engine.UI;

/// <summary>Places its object's children, and asks for the room that they need.</summary>
public abstract class LayoutGroup : UiComponent, ILayoutSource, ILayoutController
{
    private readonly List<UiObject> members = [];

    public Insets Padding { get; set => SetAndLayOut(ref field, value); }

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Align Alignment { get; set => SetAndLayOut(ref field, value); }

    public abstract LayoutSize Measure(Orientation axis);

    public abstract void Arrange(Orientation axis);

    protected override void OnEnable() => Layout.Invalidate(Ui);

    protected override void OnDisable() => Layout.Invalidate(Ui);

    /// <summary>The active children that take part, in a list that the next call reuses.</summary>
    protected List<UiObject> CollectMembers()
    {
        members.Clear();
        for (var i = 0; i < Ui.Children.Count; i++)
        {
            if (Ui.Children[i] is UiObject { IsActive: true, IsDoomed: false } child
                && Layout.ElementOf(child) is not { IgnoreLayout: true })
                members.Add(child);
        }

        return members;
    }

    /// <summary>The length inside the padding.</summary>
    protected float Room(Orientation axis) => Ui.Size.On(axis) - Padding.Total(axis);

    /// <summary>How much of the spare room goes before the content, counted from the left or the top.</summary>
    protected float Lead(Orientation axis, float spare) =>
        spare * (axis == Orientation.Horizontal ? Alignment.ToShare().X : 1 - Alignment.ToShare().Y);

    protected LayoutSize Padded(Orientation axis, float min, float preferred) =>
        new(min + Padding.Total(axis), preferred + Padding.Total(axis));

    /// <param name="offset">From the left or the top of the room inside the padding.</param>
    protected void Place(UiObject child, Orientation axis, float offset, float length)
    {
        child.AnchorMin = child.AnchorMax = Vector2.UnitY;
        child.SizeDelta = child.SizeDelta.With(axis, length);
        var start = Padding.Leading(axis) + offset;
        var position = axis == Orientation.Horizontal ? start + length * child.Pivot.X : -start - length * (1 - child.Pivot.Y);
        child.AnchoredPosition = child.AnchoredPosition.With(axis, position);
    }

    /// <summary>The room that the children need when they lie side by side across the axis.</summary>
    protected LayoutSize MeasureLargest(Orientation axis)
    {
        float min = 0, preferred = 0;
        foreach (var child in CollectMembers())
        {
            var size = Layout.Measure(child, axis);
            (min, preferred) = (MathF.Max(min, size.Min), MathF.Max(preferred, size.Preferred));
        }

        return Padded(axis, min, preferred);
    }

    /// <summary>Gives each child the whole room. Stretching spares the children whose length is set.</summary>
    protected void ArrangeAcross(Orientation axis, bool stretch)
    {
        var room = Room(axis);
        foreach (var child in CollectMembers())
        {
            var size = Layout.Measure(child, axis);
            var fills = stretch && Layout.ElementOf(child)?.Demands(axis).Preferred is null;
            var length = MathF.Max(size.Min, fills ? room : MathF.Min(size.Preferred, room));
            Place(child, axis, Lead(axis, room - length), length);
        }
    }
}
