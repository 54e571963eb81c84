namespace Game.UI;

/// <summary>A panel over a point of the scene that shrinks with the scene once the camera is zoomed out far enough.</summary>
public abstract class ZoomedOverlay : Component
{
    private Vector3 initialOffset;
    private float zoom;

    /// <summary>The camera size up to which the overlay has its full size.</summary>
    public required float ScaleCameraSize { get; init; }

    /// <summary>Its own share of the scale, for growing in and shrinking away.</summary>
    protected float Presence
    {
        get;
        set
        {
            field = value;
            ApplyScale();
        }
    } = 1;

    private WorldAnchor WorldAnchor => field ??= SceneObject.Require<WorldAnchor>();

    protected void Follow(SceneObject anchor) => (WorldAnchor.Anchor, initialOffset) = (anchor, WorldAnchor.CanvasOffset with { Z = 0 });

    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera || ScaleCameraSize / camera.OrthographicSize == zoom)
            return;
        zoom = ScaleCameraSize / camera.OrthographicSize;
        WorldAnchor.CanvasOffset = initialOffset * zoom;
        ApplyScale();
    }

    private void ApplyScale() => SceneObject.LocalScale = new Vector3(Maths.Clamp01(zoom) * Presence);
}
