namespace Game.View.Locations;

/// <summary>The scope of a location's scene. It offers the scene's shared components, and a frame later makes its child scopes.</summary>
public sealed class LocationViewScope : SceneScope
{
    /// <summary>Each is found under its classes and its interfaces.</summary>
    public IReadOnlyList<Component> Injectables { get; set; } = [];

    public IReadOnlyList<Template> SubscopeTemplates { get; init; } = [];

    /// <summary>The placeholder clips of the animator graphs, by the name of their slot.</summary>
    public AnimationMocks CustomAnimationMocks { get; init; } = [];

    protected override void Configure(ScopeBuilder builder)
    {
        foreach (var component in Injectables) builder.Instance(component.GetType(), component).AsSelfAndBases().AsInterfaces();
        builder.Instance(CustomAnimationMocks);
        builder.OnBuilt(scope => CreateSubscopesAsync(scope).Forget());
    }

    private async Routine CreateSubscopesAsync(Scope scope)
    {
        await Wait.Frame(DestroyToken);
        foreach (var template in SubscopeTemplates) template.Instantiate(SceneObject, scope);
    }
}
