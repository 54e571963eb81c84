/*
 * Both queries walk the current world's list of colliders, which each BoxCollider joins when
 * enabled and leaves when disabled, and test them one by one, so a ray's cost grows with that
 * list.
 */
namespace Engine.Collision;

public readonly record struct RayHit(BoxCollider Collider, float Distance, Vector3 Point);

/// <summary>Finds the enabled colliders that a ray hits.</summary>
public sealed class Colliders
{
    internal List<BoxCollider> All { get; } = [];

    /// <summary>Finds the nearest hit.</summary>
    public static bool Raycast(Ray ray, out RayHit hit)
    {
        RayHit? nearest = null;
        foreach (var collider in World.Current.Get<Colliders>().All)
        {
            // With no hit yet, the comparison with null is false and its negation lets the first
            // hit in; after a hit at 5, another at 5 is passed over and one at 3 replaces it.
            if (collider.Intersects(ray, out var distance) && !(nearest?.Distance <= distance))
                nearest = new RayHit(collider, distance, ray.PointAt(distance));
        }

        hit = nearest ?? default;
        return nearest is not null;
    }

    /// <summary>Replaces the list's content with all hits, nearest first.</summary>
    public static void RaycastAll(Ray ray, List<RayHit> hits)
    {
        hits.Clear();
        foreach (var collider in World.Current.Get<Colliders>().All)
        {
            if (collider.Intersects(ray, out var distance))
                hits.Add(new RayHit(collider, distance, ray.PointAt(distance)));
        }

        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }
}
