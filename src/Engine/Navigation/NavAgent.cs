namespace Engine.Navigation;

/// <summary>
/// Walks its object to a destination. It never leaves its path by more than a side step and is never blocked, so every walk
/// ends; one to an unreachable point ends as near as it can. While it stands, the object may be put anywhere (into a bed):
/// the next walk leads from there back to the floor.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>Side steps are this much slower than the walk.</summary>
    private const float SideStepRate = 0.5f;

    private readonly Crowd crowd = World.Current.Get<Crowd>();
    private readonly NavPath path = new();
    private Vector3 destination;
    private int nextCorner;
    private float pace;

    /// <summary>The point reached on the path; the object stands at this plus <see cref="sideStep"/>.</summary>
    private Vector3 onPath;

    private Vector3 sideStep;

    /// <summary>Where the agent last put the object, to notice when someone else has moved it.</summary>
    private Vector3 placed;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 16;

    /// <summary>Degrees a second.</summary>
    public float AngularSpeed { get; set; } = 540;

    public float Radius { get; set; } = 0.3f;
    public float StoppingDistance { get; set; } = 0.05f;

    /// <summary>The point asked for, or where the agent stands if it has no path. Setting it finds the path at once.</summary>
    public Vector3 Destination
    {
        get => HasPath || IsPathPending ? destination : SceneObject.Position;
        set
        {
            destination = value;
            IsPathPending = !IsActiveAndEnabled;
            if (!IsPathPending)
                Plan();
        }
    }

    /// <summary>True only for a destination set on a disabled agent, whose path waits until it is enabled.</summary>
    public bool IsPathPending { get; private set; }

    /// <summary>Stays true after arrival.</summary>
    public bool HasPath => path.Points.Count > 0;

    /// <summary>The corners left, counting where the agent is and where it ends.</summary>
    public int CornerCount => HasPath ? path.Points.Count - nextCorner + 1 : 0;

    public Vector3 PathEnd => HasPath ? path.Points[^1] : SceneObject.Position;

    public float RemainingDistance { get; private set; }

    public bool HasArrived => !IsPathPending && RemainingDistance <= StoppingDistance;

    public Vector3 Velocity { get; private set; }

    internal int CrowdIndex { get; set; }

    /// <summary>Ends the walk where the agent stands.</summary>
    public void Stop()
    {
        path.Points.Clear();
        (IsPathPending, RemainingDistance, Velocity) = (false, 0, Vector3.Zero);
    }

    /// <summary>Jumps to the walkable point nearest to the position, which ends the walk.</summary>
    public void Warp(Vector3 position)
    {
        SceneObject.Position = crowd.Mesh.Snap(position);
        Stop();
    }

    protected override void OnEnable()
    {
        crowd.Add(this);
        if (IsPathPending)
            Plan();
    }

    protected override void OnDisable()
    {
        crowd.Remove(this);
        Stop();
    }

    internal void Step(float seconds)
    {
        // An agent that is about to be destroyed is still in the crowd, but plans no more.
        if (IsPathPending)
            return;

        if (!HasArrived && Vector3.DistanceSquared(SceneObject.Position, placed) > 1e-6f)
            Plan();
        if (HasArrived)
        {
            // The pace lingers, so that a string of short walks (following, queueing) is one smooth walk.
            (pace, Velocity) = (MathF.Max(pace - Acceleration * seconds, 0), Vector3.Zero);
            return;
        }

        pace = MathF.Min(pace + Acceleration * seconds, Speed);
        var distance = MathF.Min(pace * seconds, RemainingDistance - StoppingDistance);
        var heading = Advance(distance);
        RemainingDistance = distance < pace * seconds ? StoppingDistance : RemainingDistance - distance;
        Velocity = heading * pace;
        StepAside(heading, distance);
        SceneObject.Position = onPath + sideStep;
        if (heading.ToPlan() != Vector2.Zero)
            SceneObject.Rotation =
                Rotations.RotateTowards(SceneObject.Rotation, Rotations.Look(heading with { Y = 0 }), AngularSpeed * seconds);

        // Read back after the turn, which leaves the world position as it is, so that the body's matrix is made once a step.
        placed = SceneObject.Position;
    }

    private void Plan()
    {
        (IsPathPending, nextCorner, sideStep) = (false, 0, Vector3.Zero);
        placed = onPath = SceneObject.Position;
        if (!crowd.Mesh.FindPath(onPath, destination, path))
            path.Points.Add(destination);
        if (path.Points.Count > 1 && Vector3.DistanceSquared(path.Points[0], onPath) < 1e-4f)
            nextCorner = 1;

        RemainingDistance = Vector3.Distance(onPath, path.Points[nextCorner]);
        for (var corner = nextCorner + 1; corner < path.Points.Count; corner++)
            RemainingDistance += Vector3.Distance(path.Points[corner - 1], path.Points[corner]);
    }

    /// <summary>Goes round as many corners as the distance covers, and returns the direction of the last leg.</summary>
    private Vector3 Advance(float distance)
    {
        while (nextCorner < path.Points.Count - 1 && Vector3.Distance(onPath, path.Points[nextCorner]) is var leg && leg <= distance)
        {
            distance -= leg;
            onPath = path.Points[nextCorner++];
        }

        var heading = (path.Points[nextCorner] - onPath).Normalized();
        onPath = Maths.MoveTowards(onPath, path.Points[nextCorner], distance);
        return heading;
    }

    private void StepAside(Vector3 heading, float distance)
    {
        var right = new Vector3(heading.Z, 0, -heading.X);
        var wanted = right * crowd.UrgeToTheRight(this, onPath.ToPlan(), heading.ToPlan()) * Radius;
        var step = Maths.MoveTowards(sideStep, wanted, distance * SideStepRate);
        step = Maths.MoveTowards(Vector3.Zero, step, (RemainingDistance - StoppingDistance) * SideStepRate);
        if (step == Vector3.Zero || !crowd.Mesh.Contains(onPath))
        {
            sideStep = Vector3.Zero;
            return;
        }

        crowd.Mesh.Raycast(onPath, onPath + step, out var stop);
        sideStep = (stop - onPath) with { Y = 0 };
    }
}
