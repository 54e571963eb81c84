namespace Engine.UI;

/// <summary>
/// A rectangle of the interface, y up. Its anchors are shares of its parent's rectangle; its size is theirs plus
/// <see cref="SizeDelta"/>. Changing an anchor or the pivot keeps position and size delta, so the rectangle moves. Under a
/// <see cref="UiLayer"/> world positions are screen pixels.
/// </summary>
public class UiObject(string name = "Element") : SceneObject(name)
{
    private Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), anchoredPosition, sizeDelta;

    public Vector2 AnchorMin { get => anchorMin; set => Reshape(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Reshape(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Reshape(ref pivot, value); }
    public Vector2 SizeDelta { get => sizeDelta; set => Reshape(ref sizeDelta, value); }

    /// <summary>The pivot's offset from the corresponding point between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            // Overlays are put in place every frame, and most of them stand still.
            if (anchoredPosition == value)
                return;
            anchoredPosition = value;
            InvalidateTransform();
        }
    }

    /// <summary>The bottom left corner's offset from the lower anchor.</summary>
    public Vector2 OffsetMin { get => anchoredPosition - sizeDelta * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The top right corner's offset from the upper anchor.</summary>
    public Vector2 OffsetMax { get => OffsetMin + sizeDelta; set => SetOffsets(OffsetMin, value); }

    public Vector2 Size { get; private set; }

    /// <summary>In the object's own space, whose origin is the pivot.</summary>
    public Rect Rect => new(-pivot * Size, Size);

    /// <summary>The bounding rectangle in screen pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            // Asked of every label over the scene each frame: the world matrix is looked up once, not for each corner.
            var (rect, world) = (Rect, WorldMatrix);
            Vector2 Corner(float x, float y) => Vector3.Transform(new Vector3(x, y, 0), world).AsVector2();
            return Rect.FromCorners(Corner(rect.X, rect.Y), Corner(rect.XMax, rect.YMax))
                .Union(Rect.FromCorners(Corner(rect.X, rect.YMax), Corner(rect.XMax, rect.Y)));
        }
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + anchoredPosition, 0);
        set => AnchoredPosition = value.AsVector2() - AnchorPoint;
    }

    internal bool IsLayoutQueued { get; set; }

    /// <summary>
    /// One bit for each of the first 64 components, by index, set for those that shape the drawing of this object and all under it:
    /// graphics, groups, layers and clips. The walk of each frame looks at these alone and leaves the others untouched in memory.
    /// Components are only added at the end or removed, so a list of the same length that ends in the same one is the same list.
    /// </summary>
    internal ulong DrawnComponents
    {
        get
        {
            var components = ComponentList;
            var last = components.Count > 0 ? components[^1] : null;
            if (drawnComponents.Count != components.Count || drawnComponents.Last != last)
                drawnComponents = (components.Count, last, Mark(components));
            return drawnComponents.Marked;
        }
    }

    private (int Count, Component? Last, ulong Marked) drawnComponents = (-1, null, 0);

    private static ulong Mark(List<Component> components)
    {
        var marked = 0UL;
        for (var i = 0; i < components.Count && i < 64; i++)
        {
            if (components[i] is Graphic or UiGroup or UiLayer or UiClip)
                marked |= 1UL << i;
        }

        return marked;
    }

    private Rect ParentRect => Parent is UiObject parent ? parent.Rect : default;

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        AnchoredPosition = min + (max - min) * pivot;
        SizeDelta = max - min;
    }

    /// <summary>Gives the rectangle this length and keeps its anchors.</summary>
    public void SetSize(Orientation axis, float length) =>
        SizeDelta = sizeDelta.With(axis, length - (ParentRect.Size * (anchorMax - anchorMin)).On(axis));

    public Vector2 ToScreen(Vector2 localPoint) => ToWorld(new Vector3(localPoint, 0)).AsVector2();

    public Vector2 FromScreen(Vector2 screenPoint) => ToLocal(new Vector3(screenPoint, 0)).AsVector2();

    protected override void OnParentChanged()
    {
        Remeasure(hasMoved: true);
        for (var i = 0; i < Components.Count; i++)
        {
            if (Components[i] is UiComponent { IsActiveAndEnabled: true } component)
                component.NotifyReparented();
        }
    }

    protected override void OnChildrenChanged() => Layout.Invalidate(this);

    private void Reshape(ref Vector2 part, Vector2 value)
    {
        if (part == value)
            return;
        part = value;
        Remeasure(hasMoved: true);
    }

    private void Remeasure(bool hasMoved)
    {
        var size = ParentRect.Size * (anchorMax - anchorMin) + sizeDelta;
        var isResized = size != Size;
        if (!isResized && !hasMoved)
            return;
        Size = size;
        InvalidateTransform();
        if (!isResized)
            return;

        for (var i = 0; i < Children.Count; i++)
            (Children[i] as UiObject)?.Remeasure(hasMoved: false);
        if (!IsActiveInHierarchy)
            return;
        Layout.NotifyResized(this);
        for (var i = 0; i < Components.Count; i++)
        {
            if (Components[i] is UiComponent { Enabled: true } component)
                component.NotifyResized();
        }
    }
}
