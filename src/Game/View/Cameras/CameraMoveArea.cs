namespace Game.View.Cameras;

/// <summary>
/// The ground as a touch surface: a drag pans with inertia, the wheel and a pinch zoom, and the camera stays within bounds.
/// </summary>
/// <remarks>Unless its object has a collider, it gives it a slab that fills the view from anywhere in the bounds.</remarks>
public sealed class CameraMoveArea : Component, IPointerDownHandler, IPointerMoveHandler, IDragHandler, IPointerUpHandler, IScrollHandler
{
    private const float ZoomPerNotch = 0.125f;
    private const float InertiaDrag = 10;
    private const float ShortestFrame = 0.001f;
    private const float LongestFrame = 0.0625f;
    private const float SlabMarginInViewSizes = 4;

    private readonly Dictionary<int, Finger> fingers = [];
    [Inject] private CameraController camera = null!;
    private Vector3 velocity;

    /// <summary>Where the camera may be, on this object's floor plan.</summary>
    public Rect Bounds { get; init; } = Rect.FromCenter(Vector2.Zero, new(10));

    public void OnPointerDown(PointerEvent pointer)
    {
        if (ScreenToWorld(pointer.Position) is { } point) fingers[pointer.Id] = new() { Current = point };
    }

    public void OnPointerMove(PointerEvent pointer)
    {
        if (fingers.TryGetValue(pointer.Id, out var finger)
            && ScreenToWorld(pointer.Position) is { } point
            && ScreenToWorld(pointer.Position - pointer.Delta) is { } previous)
            (finger.Current, finger.Delta) = (point, point - previous);
    }

    public void OnDrag(PointerEvent pointer) => OnPointerMove(pointer);

    public void OnPointerUp(PointerEvent pointer)
    {
        // An unknown finger means that events were lost, so none of the known ones can be trusted.
        if (!fingers.Remove(pointer.Id)) fingers.Clear();
    }

    public void OnScroll(PointerEvent pointer)
    {
        if (ScreenToWorld(pointer.Position) is { } point)
            Pan(ZoomAround(point, Math.Clamp(1 - ZoomPerNotch * pointer.Scroll, Const.GoldenInv, Const.Golden)));
    }

    protected override void OnCreate()
    {
        if (SceneObject.Find<BoxCollider>() is not null) return;
        var slab = Bounds.Inflate(SlabMarginInViewSizes * camera.SizeRange.Max);
        SceneObject.Add(new BoxCollider { Center = slab.Center.ToSpace(-0.5f), Size = slab.Size.ToSpace(1) });
    }

    protected override void OnLateUpdate()
    {
        if (fingers.Count > 0) FollowFingers();
        else Glide();
    }

    private void Glide()
    {
        if (velocity.LengthSquared() <= Const.Tiny) return;
        Pan(velocity * FrameTime.UnscaledDelta);
        velocity *= MathF.Max(0, 1 - InertiaDrag * FrameTime.UnscaledDelta);
    }

    private void FollowFingers()
    {
        var (center, move) = (Vector3.Zero, Vector3.Zero);
        foreach (var finger in fingers.Values)
        {
            center += finger.Current / fingers.Count;
            move -= finger.Delta / fingers.Count;
        }

        velocity = move / Math.Clamp(FrameTime.UnscaledDelta, ShortestFrame, LongestFrame);
        if (fingers.Count > 1) move += ZoomAround(center, PinchFactor(center));
        foreach (var finger in fingers.Values) finger.Delta = Vector3.Zero;
        Pan(move);
    }

    private float PinchFactor(Vector3 center)
    {
        var closing = 0f;
        foreach (var finger in fingers.Values)
        {
            var inwards = center - finger.Current;
            closing += Vector3.Dot(inwards, finger.Delta) / MathF.Max(inwards.LengthSquared(), Const.Tiny);
        }

        return 1 + closing / fingers.Count;
    }

    /// <summary>Returns the move that brings the point back to where it was on the screen.</summary>
    private Vector3 ZoomAround(Vector3 point, float factor)
    {
        var onScreen = camera.Camera.WorldToScreenPoint(point);
        camera.SetSize(camera.Size * factor);
        return point - (ScreenToWorld(onScreen) ?? point);
    }

    private void Pan(Vector3 move)
    {
        var local = SceneObject.ToLocal(camera.SceneObject.Position + move);
        camera.SceneObject.Position = SceneObject.ToWorld(Bounds.Clamp(local.ToPlan()).ToSpace(local.Y));
    }

    private Vector3? ScreenToWorld(Vector2 point) => camera.Camera.ScreenPointToRay(point).HitLevel(SceneObject.Position.Y);

    private sealed class Finger
    {
        public Vector3 Current { get; set; }

        /// <summary>The movement that no frame has used yet.</summary>
        public Vector3 Delta { get; set; }
    }
}
