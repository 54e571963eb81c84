namespace Engine;

/// <summary>One thing that a scope supplies, and the types under which it is found.</summary>
public sealed class Registration
{
    private readonly ScopeBuilder builder;
    private readonly Type concreteType;
    private readonly Func<Scope, object?>? create;
    private readonly bool isShared;
    private object? instance;
    private bool isBeingBuilt;

    internal Registration(ScopeBuilder builder, object instance) : this(builder, instance.GetType(), null, isShared: true) =>
        this.instance = instance;

    internal Registration(ScopeBuilder builder, Type concreteType, Func<Scope, object?>? create, bool isShared) =>
        (this.builder, this.concreteType, this.create, this.isShared) = (builder, concreteType, create, isShared);

    public Registration As<T>() => As(typeof(T));

    public Registration As(Type type)
    {
        builder.Expose(type, this);
        return this;
    }

    /// <summary>Also under the instance's run-time type.</summary>
    public Registration AsSelf() => As(concreteType);

    public Registration AsInterfaces()
    {
        foreach (var type in concreteType.GetInterfaces())
            As(type);
        return this;
    }

    /// <summary>
    /// Also under the run-time type and its base classes, up to but excluding <see cref="Component"/> and <see cref="object"/>.
    /// </summary>
    public Registration AsSelfAndBases()
    {
        for (var type = concreteType; type is not null && type != typeof(Component) && type != typeof(object); type = type.BaseType)
            As(type);
        return this;
    }

    /// <summary>Builds a singleton with its scope instead of on first use.</summary>
    public Registration Eager()
    {
        builder.OnBuilt(scope => Supply(scope, scope));
        return this;
    }

    internal object? Supply(Scope owner, Scope asking) => isShared ? instance ??= BuildShared(owner) : Build(asking);

    private object? Build(Scope scope) => create is null ? scope.Create(concreteType) : create(scope);

    private object? BuildShared(Scope owner)
    {
        if (isBeingBuilt)
            throw new ResolutionException(concreteType, null, "depends on itself");
        isBeingBuilt = true;
        try
        {
            var built = Build(owner);
            if (built is IDisposable disposable)
                owner.Lifetime.Own(disposable);
            return built;
        }
        finally
        {
            isBeingBuilt = false;
        }
    }
}
