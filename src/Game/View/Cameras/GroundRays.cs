namespace Game.View.Cameras;

/// <summary>Finds what part of the ground a camera's ray looks at.</summary>
internal static class GroundRays
{
    /// <summary>None for a ray that runs along the level plane or away from it.</summary>
    public static Vector3? HitLevel(this Ray ray, float height)
    {
        var distance = (height - ray.Origin.Y) / ray.Direction.Y;
        return float.IsFinite(distance) && distance > 0 ? ray.PointAt(distance) with { Y = height } : null;
    }
}
