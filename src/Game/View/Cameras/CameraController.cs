namespace Game.View.Cameras;

/// <summary>Moves the camera when the game takes control: frames or follows a target, and returns to saved placements.</summary>
public sealed class CameraController : Component
{
    private const float ArrivalDistanceSquared = 0.1f;
    private const float RestoreTolerance = 0.125f;
    private const float ReferenceFrameRate = 60;

    private static readonly Vector2 ViewCenter = new(0.5f);

    private readonly Stack<(Vector3 Position, float Size)> previousStates = [];
    private readonly RestartableToken move = new();
    private CameraTarget? positionTarget;
    private CameraTarget? scaleTarget;
    private float sizeDefault;
    private bool isFollow;

    public required FloatRange SizeRange { get; init; }

    /// <summary>The share of the remaining way that is covered in a sixtieth of a second.</summary>
    public float RestoreFreeSpeed { get; init; } = 0.25f;

    /// <inheritdoc cref="RestoreFreeSpeed"/>
    public float FollowTargetSpeed { get; init; } = 0.25f;

    public Camera Camera => field ??= SceneObject.Require<Camera>();
    public float Size => Camera.OrthographicSize;

    /// <summary>Zooms, and forgets the saved placements.</summary>
    public void SetSize(float size)
    {
        previousStates.Clear();
        Camera.OrthographicSize = SizeRange.Clamp(size);
    }

    /// <summary>While following, the camera keeps its target framed and never reports the move as ended.</summary>
    public void SetFollow(bool value = true) => isFollow = value;

    public void AddState(Vector3 position, float? size = null) => previousStates.Push((position, size ?? Size));

    public void ResetState(Vector3 position) => SetState(position, sizeDefault);

    public void SetState(Vector3 position, float size)
    {
        previousStates.Clear();
        AddState(position, size);
    }

    public bool HasTarget(SceneObject? target)
    {
        target = target.IsAlive() ? target : null;
        return scaleTarget?.Target == target || positionTarget?.Target == target;
    }

    /// <inheritdoc cref="SetTarget(SceneObject, SceneObject, Vector2?, float, Action)"/>
    public void SetTarget(SceneObject target, Vector2? screenCenter = null, float scaleRatio = 1, Action? onMoveEnd = null) =>
        SetTarget(target, target, screenCenter, scaleRatio, onMoveEnd);

    /// <summary>
    /// Frames the target. The placement from before the first of several targets is saved for <see cref="SetFree(bool)"/>.
    /// </summary>
    /// <param name="screenCenter">The viewport point at which the target is to appear; the middle by default.</param>
    /// <param name="scaleRatio">Larger shows more of the surroundings.</param>
    public void SetTarget(
        SceneObject position, SceneObject scale, Vector2? screenCenter = null, float scaleRatio = 1, Action? onMoveEnd = null)
    {
        if (positionTarget is null) AddState(SceneObject.Position);
        positionTarget = new(position);
        scaleTarget = scale == position ? positionTarget : new(scale);
        FollowTargetAsync(screenCenter ?? ViewCenter, scaleRatio, onMoveEnd, move.Restart(DestroyToken)).Forget();
    }

    /// <inheritdoc cref="SetFree(bool, bool)"/>
    public void SetFree(bool restorePlacement = true) => SetFree(restorePlacement, restorePlacement);

    /// <summary>Takes the latest saved placement off the stack. The target is released when that was the last one.</summary>
    public void SetFree(bool restorePosition, bool restoreSize)
    {
        if (previousStates.TryPop(out var state) && (restorePosition || restoreSize))
            RestoreAsync(restorePosition ? state.Position : null, restoreSize ? state.Size : null, move.Restart(DestroyToken)).Forget();
        if (previousStates.Count == 0) (positionTarget, scaleTarget, isFollow) = (null, null, false);
    }

    /// <summary>
    /// Takes the latest saved placement off the stack and stands there now, without the way back: as if the camera had never left,
    /// for a click that was aimed at what the player saw there.
    /// </summary>
    public void SetFreeAtOnce()
    {
        move.Cancel();
        if (previousStates.TryPop(out var state))
            (SceneObject.Position, Camera.OrthographicSize) = (state.Position, SizeRange.Clamp(state.Size));
        if (previousStates.Count == 0) (positionTarget, scaleTarget, isFollow) = (null, null, false);
    }

    protected override void OnCreate() => sizeDefault = Size;

    private static float SmoothRatio(float speed) => Maths.Clamp01(speed * FrameTime.UnscaledDelta * ReferenceFrameRate);

    private async Routine FollowTargetAsync(Vector2 screenCenter, float scaleRatio, Action? onMoveEnd, CancellationToken token)
    {
        var sizePerExtent = Math.Clamp(2 * scaleRatio, Const.Tiny, Const.Huge);
        while (positionTarget is not null && scaleTarget is not null)
        {
            if (positionTarget.CalculateBounds() is { } bounds)
            {
                var extent = (scaleTarget.CalculateBounds() ?? bounds).Extents.Length();
                if (Approach(bounds.Center, extent * sizePerExtent, screenCenter) && !isFollow)
                {
                    onMoveEnd?.Invoke();
                    return;
                }
            }

            await Wait.For(FramePhase.LateUpdate, token);
        }
    }

    /// <summary>One step of framing a point; true on arrival.</summary>
    private bool Approach(Vector3 point, float size, Vector2 screenCenter)
    {
        var ratio = SmoothRatio(FollowTargetSpeed);
        Camera.OrthographicSize = float.Lerp(Size, SizeRange.Clamp(size), ratio);

        var offCenter = Camera.ViewportPointToRay(screenCenter).HitLevel(0) - Camera.ViewportPointToRay(ViewCenter).HitLevel(0);
        var goal = point - (offCenter ?? Vector3.Zero) + SceneObject.Forward;
        SceneObject.Position = Vector3.Lerp(SceneObject.Position, goal, ratio);
        return Vector3.DistanceSquared(SceneObject.Position, goal) <= ArrivalDistanceSquared;
    }

    private async Routine RestoreAsync(Vector3? position, float? size, CancellationToken token)
    {
        while (Vector3.DistanceSquared(position ?? SceneObject.Position, SceneObject.Position) > RestoreTolerance
            || (size is { } goal && Math.Abs(SizeRange.Clamp(goal) - Size) > RestoreTolerance))
        {
            var ratio = SmoothRatio(RestoreFreeSpeed);
            if (position is not null) SceneObject.Position = Vector3.Lerp(SceneObject.Position, position.Value, ratio);
            if (size is not null) SetSize(float.Lerp(Size, SizeRange.Clamp(size.Value), ratio));
            await Wait.For(FramePhase.LateUpdate, token);
        }

        SceneObject.Position = position ?? SceneObject.Position;
        Camera.OrthographicSize = size ?? Size;
    }
}
