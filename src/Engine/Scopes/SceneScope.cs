namespace Engine;

/// <summary>
/// A scope that lives as long as its object. Once built it injects the tree under it, down to the next scene scope; so as the
/// first component of its object it has everything injected before any creation step runs.
/// </summary>
public abstract class SceneScope : Component
{
    private Scope? parent;

    /// <summary>
    /// Unless set: the scope that instantiated this object, else the nearest scene scope above, else the scene's parent scope.
    /// </summary>
    public Scope? Parent
    {
        get => parent ?? SceneObject.Parent?.FindInParents<SceneScope>()?.ScopeOrNone ?? SceneObject.Scene?.ParentScope;
        set => parent = value;
    }

    public bool IsBuilt => ScopeOrNone is not null;

    public Scope Scope => ScopeOrNone ?? throw new InvalidOperationException($"{this} has not been built yet.");

    internal Scope? ScopeOrNone { get; private set; }

    /// <summary>False for a scope that calls <see cref="Build"/> itself, later.</summary>
    protected virtual bool BuildsOnCreate => true;

    protected abstract void Configure(ScopeBuilder builder);

    protected override void OnCreate()
    {
        if (BuildsOnCreate)
            Build();
    }

    protected void Build()
    {
        if (IsBuilt)
            return;
        ScopeBuilder.Build(Parent, Configure, scope => ScopeOrNone = Lifetime.Own(scope)).InjectTree(SceneObject);
    }

    /// <summary>Takes the injecting scope as the parent, unless one was set.</summary>
    internal void Adopt(Scope injecting) => parent ??= injecting;
}
