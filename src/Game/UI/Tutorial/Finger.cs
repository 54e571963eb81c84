namespace Game.UI.Tutorial;

/// <summary>A hand that points at the control or the spot of the scene where it is put.</summary>
public sealed class Finger : Component, IDisposable
{
    /// <summary>How far from the middle towards the edge of its control the tip stands: on the label it would hide it.</summary>
    private const float TowardsEdge = 0.8f;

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
        var toEdge = MathF.Min(size.X / 2 / MathF.Max(MathF.Abs(way.X), Const.Tiny), size.Y / 2 / MathF.Max(MathF.Abs(way.Y), Const.Tiny));
        rectangle.AnchorMin = rectangle.AnchorMax = new Vector2(0.5f) + TowardsEdge * toEdge * way / size;
    }
}
