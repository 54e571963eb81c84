namespace Game.UI.Tutorial;

/// <summary>A hand that points at the control or the spot of the scene where it is put.</summary>
public sealed class Finger : Component, IDisposable
{
    /// <summary>How far from the middle towards the edge of its control the tip stands: on the label it would hide it.</summary>
    private const float TowardsEdge = 0.8f;

    /// <summary>
    /// How far round its tip the hand and its ring reach, in layout units: beside a label, the tip keeps this far from it. The ring
    /// is 72 across, and turned, its corners reach further still.
    /// </summary>
    private const float Reach = 48;

    private UiLayer? layer;
    private bool isPlaced;

    /// <summary>The hand alone, without whatever else marks the spot.</summary>
    public SceneObject? Hand { get; init; }

    public Finger HideFinger()
    {
        Hand?.IsActive = false;
        return this;
    }

    /// <param name="rotation">Euler angles in degrees.</param>
    public Finger Rotate(Vector3 rotation)
    {
        SceneObject.LocalEuler = rotation;
        return this;
    }

    /// <summary>Puts it at that share of its control's rectangle.</summary>
    public Finger Anhor(Vector2 point)
    {
        isPlaced = true;
        if (SceneObject is UiObject rectangle)
            rectangle.AnchorMin = rectangle.AnchorMax = point;
        return this;
    }

    /// <summary>Draws it above everything else of the layer that it sits in.</summary>
    public Finger PinTop(bool onTop)
    {
        if (layer is null && onTop && SceneObject.FindInParents<UiLayer>() is { } outer)
            layer = SceneObject.Add(new UiLayer { SortingOrder = outer.EffectiveOrder + 1 });
        layer?.OverrideSorting = onTop;
        return this;
    }

    public void Dispose() => SceneObject.Destroy();

    /// <summary>Once turned, the tip moves from the middle of its control towards the side that the hand comes from.</summary>
    protected override void OnLateUpdate()
    {
        if (isPlaced || Hand is null || SceneObject is not UiObject { Parent: UiObject control } rectangle)
            return;
        isPlaced = true;
        var reach = Vector3.TransformNormal(Vector3.UnitY, Hand.WorldMatrix);
        var (way, size) = (Vector2.Normalize(new Vector2(reach.X, reach.Y)), control.ScreenRect.Size);
        if (float.IsNaN(way.X) || size.X <= 0 || size.Y <= 0)
            return;
        if (BesideLabel(control, way) is { } beside)
        {
            rectangle.AnchorMin = rectangle.AnchorMax = beside;
            return;
        }

        var toEdge = MathF.Min(size.X / 2 / MathF.Max(MathF.Abs(way.X), Const.Tiny), size.Y / 2 / MathF.Max(MathF.Abs(way.Y), Const.Tiny));
        rectangle.AnchorMin = rectangle.AnchorMax = new Vector2(0.5f) + TowardsEdge * toEdge * way / size;
    }

    /// <summary>
    /// On a control wide enough for it, the tip stands level with the label, on the side that the hand comes from, so that neither
    /// the hand nor its ring covers a word. Null where there is no room, and the tip keeps to the way of the hand.
    /// </summary>
    private static Vector2? BesideLabel(UiObject control, Vector2 way)
    {
        var bounds = control.ScreenRect;
        if (MathF.Abs(way.X) < Const.Tiny || control.Rect.Width <= 0 || LabelBounds(control, bounds) is not { } label)
            return null;
        var reach = Reach * bounds.Width / control.Rect.Width;
        var x = way.X > 0 ? label.XMax + reach : label.X - reach;
        if (x < bounds.X || x > bounds.XMax)
            return null;
        return new Vector2((x - bounds.X) / bounds.Width, 0.5f);
    }

    /// <summary>Where the control's words stand on screen, leaving out its notes, which show outside it.</summary>
    private static Rect? LabelBounds(UiObject control, Rect bounds)
    {
        Rect? union = null;
        foreach (var label in control.FindAllInChildren<Label>())
        {
            if (!label.SceneObject.IsActiveInHierarchy || label.Text.Length == 0 || label.SceneObject is not UiObject { ScreenRect: var rect }
                || rect.IsEmpty || !bounds.Overlaps(rect))
                continue;
            union = union is { } known ? known.Union(rect) : rect;
        }

        return union;
    }
}
