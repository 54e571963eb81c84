namespace Engine.Rendering;

/// <summary>
/// Looks along its object's forward direction. Screen points are pixels and viewport points run from 0 to 1 across
/// <see cref="PixelRect"/>, both from the bottom left.
/// </summary>
public sealed class Camera : Component
{
    private Rect? pixelRect;

    /// <summary>The camera that draws the scene: the one enabled last.</summary>
    public static Camera? Main => Stage.Current.Cameras is [.., var last] ? last : null;

    /// <summary>Half the height of the view, in metres.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle of view in degrees. Setting one gives perspective in place of the orthographic view.</summary>
    public float? FieldOfView { get; set; }

    /// <summary>Negative, so that the camera may sit in the middle of what it shows. Perspective starts just ahead of it.</summary>
    public float Near { get; set; } = -200;

    public float Far { get; set; } = 200;

    public Color Background { get; set; } = Color.Hex(0x2E2438);

    /// <summary>The part of the screen that is drawn to. Once set to the whole screen, it follows the window's size again.</summary>
    public Rect PixelRect
    {
        get => pixelRect ?? Screen.Area;
        set => pixelRect = value == Screen.Area ? null : value;
    }

    public float Aspect => MathF.Max(PixelRect.Width, 1) / MathF.Max(PixelRect.Height, 1);

    public Viewpoint Viewpoint => new(SceneObject.Position, SceneObject.Rotation, OrthographicSize, Aspect, Near, Far, FieldOfView);

    public Vector2 WorldToViewportPoint(Vector3 point) => Viewpoint.Project(point);

    public Vector2 WorldToScreenPoint(Vector3 point) => ScreenPoint(Viewpoint, PixelRect, point);

    /// <summary>Where a point of the world appears on screen, seen from the view and drawn into the pixels given.</summary>
    public static Vector2 ScreenPoint(in Viewpoint view, Rect pixels, Vector3 point) => pixels.Min + view.Project(point) * pixels.Size;

    public Vector2 ScreenToViewportPoint(Vector2 point) => (point - PixelRect.Min) / Vector2.Max(PixelRect.Size, Vector2.One);

    /// <summary>The ray starts on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 point) => Viewpoint.RayThrough(point);

    /// <inheritdoc cref="ViewportPointToRay"/>
    public Ray ScreenPointToRay(Vector2 point) => ViewportPointToRay(ScreenToViewportPoint(point));

    protected override void OnEnable() => Stage.Current.Cameras.Add(this);

    protected override void OnDisable() => Stage.Current.Cameras.Remove(this);
}
