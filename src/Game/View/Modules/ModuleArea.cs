namespace Game.View.Modules;

/// <summary>A component that wants to know which module areas its body is in.</summary>
public interface IModuleAreaActor
{
    void Enter(ModuleArea area);

    void Exit(ModuleArea area);
}

/// <summary>The area of the module on its object: tells bodies when they enter and leave the trigger boxes beside it.</summary>
public sealed class ModuleArea : Component
{
    private readonly List<ModuleArea> destinations = [];

    /// <summary>When set, this area is entered and left through that one's boxes.</summary>
    public ModuleArea? SourceArea { get; set; }

    /// <summary>The module on this object or, for an extra box, the nearest one above.</summary>
    public ModuleView ModuleView =>
        field ??= SceneObject.FindInParents<ModuleView>() ?? throw new InvalidOperationException($"{SceneObject.Path} is in no module.");

    protected override void OnCreate()
    {
        foreach (var box in SceneObject.FindAll<TriggerBox>())
        {
            Listen(box.OnEnter, body => Tell(body, static (actor, area) => actor.Enter(area)));
            Listen(box.OnExit, body => Tell(body, static (actor, area) => actor.Exit(area)));
        }
    }

    protected override void OnEnable()
    {
        var reported = (SourceArea ?? this).destinations;
        if (!reported.Contains(this)) reported.Add(this);
    }

    protected override void OnDisable() => SourceArea?.destinations.Remove(this);

    private void Tell(BoxCollider body, Action<IModuleAreaActor, ModuleArea> tell)
    {
        var actor = body.SceneObject.FindInParents<IModuleAreaActor>();
        if (!actor.IsAlive()) return;
        foreach (var area in destinations) tell(actor, area);
    }
}
