namespace Engine.Collision;

/// <summary>A box that moves, turns and scales with its object.</summary>
public abstract class Box : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    public Bounds LocalBounds => new(Center, Size);
    public Bounds WorldBounds => LocalBounds.Transformed(SceneObject.WorldMatrix);
}

/// <summary>A box that picking rays hit. It stops nobody; obstacles of the navigation mesh do that.</summary>
public sealed class BoxCollider : Box
{
    private readonly Colliders colliders = World.Current.Get<Colliders>();

    /// <summary>Whether trigger boxes report it, which they do by its centre. Set it for whatever walks about.</summary>
    public bool IsBody { get; init; }

    public bool Intersects(Ray ray, out float distance)
    {
        distance = 0;
        // The direction is not normalised again, so the distance stays one of the world.
        return SceneObject.TryGetWorldToLocal(out var toLocal)
            && LocalBounds.Intersects(
                new Ray(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal)), out distance);
    }

    protected override void OnEnable()
    {
        colliders.All.Add(this);
        if (IsBody)
            World.Current.Get<TriggerWatcher>().Add(this);
    }

    protected override void OnDisable() => colliders.All.Remove(this);
}
