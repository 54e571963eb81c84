namespace Game.View.DayCycle;

/// <summary>Changes the renderer values of bodies that enter and leave the trigger boxes on its object, as when they go indoors.</summary>
public sealed class DayCycleRenderTrigger : Component
{
    public IReadOnlyList<RendererProperty> EnterProperties { get; init; } = [];
    public IReadOnlyList<RendererProperty> ExitProperties { get; init; } = [];

    protected override void OnCreate()
    {
        foreach (var box in SceneObject.FindAll<TriggerBox>())
        {
            Listen(box.OnEnter, body => Apply(EnterProperties, body));
            Listen(box.OnExit, body => Apply(ExitProperties, body));
        }
    }

    private static void Apply(IReadOnlyList<RendererProperty> properties, BoxCollider body)
    {
        if (body.SceneObject.Find<DayCycleRendererController>() is not { } controller) return;
        for (var i = 0; i < properties.Count; i++) controller.SetProperty(properties[i]);
    }
}
