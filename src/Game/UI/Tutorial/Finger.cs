namespace Game.UI.Tutorial;

/// <summary>A hand that points at the control or the spot of the scene where it is put.</summary>
public sealed class Finger : Component, IDisposable
{
    private UiLayer? layer;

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
}
