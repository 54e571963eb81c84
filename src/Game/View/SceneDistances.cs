namespace Game.View;

/// <summary>Straight-line distances between things in the scene.</summary>
public static class SceneDistances
{
    public static float SquaredDistanceTo(this SceneObject from, SceneObject to) => Vector3.DistanceSquared(from.Position, to.Position);

    /// <summary>Nearest first; equals keep their order.</summary>
    public static IOrderedEnumerable<T> NearestTo<T>(this IEnumerable<T> components, SceneObject origin) where T : Component =>
        components.OrderBy(component => component.SceneObject.SquaredDistanceTo(origin));
}
