namespace Game.View.Interaction;

/// <summary>A track for an activity, with a stop at each <see cref="InteractablePlace"/> below it.</summary>
public sealed class ActionPath : Component
{
    /// <summary>The walking speed on the track; 0 leaves the actor's own.</summary>
    public float TrackSpeed { get; init; }

    /// <summary>Evenly spaced points from the curve's start up to, but without, its end.</summary>
    public int WaypointsCount { get; init; }

    public required Curve Path { get; init; }

    public IReadOnlyList<Waypoint> Waypoints { get; private set; } = [];

    protected override void OnStart()
    {
        var even = Enumerable.Range(0, WaypointsCount)
            .Select(index => (At: (float)index / WaypointsCount, Place: (InteractablePlace?)null));
        var stops = SceneObject.FindAllInChildren<InteractablePlace>()
            .Select(place => (At: Locate(place), Place: (InteractablePlace?)place));
        Waypoints = [.. even.Concat(stops).OrderBy(point => point.At).Select(point => new Waypoint(Path.At(point.At), point.Place))];
    }

    private float Locate(InteractablePlace place)
    {
        Path.GetNearestPoint(place.SceneObject.Position, out var t, fast: false);
        return t;
    }

    /// <summary>A point on the curve, in world space.</summary>
    public sealed record Waypoint(Vector3 Position, InteractablePlace? Interactable);
}
