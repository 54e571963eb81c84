namespace Engine.Navigation;

/// <summary>
/// Makes the scene's mesh from the floors and obstacles below it, once. Inactive ones count too: furniture that is bought later
/// has its space kept free, so nobody is ever walled in by it.
/// </summary>
public sealed class NavSurface : Component
{
    private readonly Crowd crowd = World.Current.Get<Crowd>();
    private NavMesh? mesh;

    /// <summary>How far a walker's centre keeps from obstacles. A gap narrower than twice this is closed.</summary>
    public float Clearance { get; init; } = 0.25f;

    protected override void OnCreate()
    {
        var areas = SceneObject.FindAllInChildren<NavArea>(includeInactive: true);
        var obstacles = areas.OfType<NavObstacle>().ToLookup(obstacle => obstacle.IsWall, obstacle => obstacle.WorldArea);
        crowd.Mesh = mesh =
            new NavMesh(areas.OfType<NavFloor>().Select(floor => floor.WorldArea), obstacles[true], obstacles[false], Clearance);
    }

    protected override void OnDestroy()
    {
        if (crowd.Mesh == mesh)
            crowd.Mesh = NavMesh.CreateEmpty();
    }
}

/// <summary>A rectangle in its object's (x, z) plane. Turned by other than right angles, it counts as the upright box round it.</summary>
public abstract class NavArea : Component
{
    public required Rect Area { get; init; }

    public Rect WorldArea
    {
        get
        {
            var bounds = Bounds.FromCorners(Area.Min.ToSpace(), Area.Max.ToSpace()).Transformed(SceneObject.WorldMatrix);
            return Rect.FromCorners(bounds.Min.ToPlan(), bounds.Max.ToPlan());
        }
    }
}

/// <summary>Walkable ground. Floors that touch or overlap join.</summary>
public sealed class NavFloor : NavArea;

/// <summary>Something to walk round.</summary>
public sealed class NavObstacle : NavArea
{
    /// <summary>A place inside furniture (a bed, a seat) is reached from the nearest floor, but never from beyond a wall.</summary>
    public bool IsWall { get; init; }
}
