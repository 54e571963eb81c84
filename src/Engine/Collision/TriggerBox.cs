namespace Engine.Collision;

/// <summary>
/// Reports bodies (<see cref="BoxCollider.IsBody"/>) that come and go, however they got there. Every entry is followed by an exit,
/// also when the body or the box is disabled, so the body of an exit may be destroyed already. Rays pass through it.
/// </summary>
public sealed class TriggerBox : Box
{
    private readonly TriggerWatcher watcher = World.Current.Get<TriggerWatcher>();

    public Event<BoxCollider> OnEnter { get; } = new();
    public Event<BoxCollider> OnExit { get; } = new();

    protected override void OnEnable() => watcher.Add(this);

    internal bool Contains(Vector3 point) =>
        SceneObject.TryGetWorldToLocal(out var toLocal) && LocalBounds.Contains(Vector3.Transform(point, toLocal));
}
