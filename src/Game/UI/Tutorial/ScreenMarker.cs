namespace Game.UI.Tutorial;

/// <summary>Shows a piece of interface over its object in the scene, where no wall or roof can hide it.</summary>
public sealed class ScreenMarker : Component
{
    /// <summary>A layer with a <see cref="WorldAnchor"/> in it.</summary>
    public required Template Marker { get; init; }

    protected override void OnCreate()
    {
        var marker = Marker.Instantiate();
        marker.FindInChildren<WorldAnchor>()?.Anchor = SceneObject;
        Lifetime.AtEnd(marker.Destroy);
    }
}
