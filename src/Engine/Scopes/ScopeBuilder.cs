namespace Engine;

/// <summary>Collects a scope's registrations. Each is found under the type it is made with, and under whatever is added to it.</summary>
public sealed class ScopeBuilder
{
    private readonly List<(Type Type, Registration Registration)> table = [];
    private List<Action<Scope>>? buildSteps;

    private ScopeBuilder(Scope? parent) => Parent = parent;

    public Scope? Parent { get; }

    public Registration Instance<T>(T instance) where T : notnull => Instance(typeof(T), instance);

    public Registration Instance(Type type, object instance) => new Registration(this, instance).As(type);

    /// <summary>Built on first use, with this scope's registrations, and disposed with it.</summary>
    public Registration Singleton<T>() where T : class => Singleton(typeof(T));

    /// <inheritdoc cref="Singleton{T}()"/>
    public Registration Singleton(Type type) => new Registration(this, type, null, isShared: true).As(type);

    /// <inheritdoc cref="Singleton{T}()"/>
    public Registration Singleton<T>(Func<Scope, T> create) where T : class =>
        new Registration(this, typeof(T), create, isShared: true).As<T>();

    /// <summary>Built anew each time, with the registrations of the scope that asks.</summary>
    public Registration Transient<T>() where T : class => Transient(typeof(T));

    /// <inheritdoc cref="Transient{T}()"/>
    public Registration Transient(Type type) => new Registration(this, type, null, isShared: false).As(type);

    /// <inheritdoc cref="Transient{T}()"/>
    public Registration Transient<T>(Func<Scope, T?> create) where T : class =>
        new Registration(this, typeof(T), create, isShared: false).As<T>();

    /// <summary>
    /// A singleton, also under its interfaces, that is built with the scope. From the frame loop's next start pass on it gets the
    /// calls of <see cref="IStartable"/>, <see cref="ITickable"/> and <see cref="IFixedTickable"/>, in order of registration.
    /// </summary>
    public Registration EntryPoint<T>() where T : class
    {
        var registration = Singleton<T>().AsInterfaces();
        OnBuilt(scope => World.Current.EntryPoints.Add(registration.Supply(scope, scope), scope));
        return registration;
    }

    /// <summary>Callbacks run, and eager singletons and entry points are built, in the order in which they were registered.</summary>
    public void OnBuilt(Action<Scope> callback) => (buildSteps ??= []).Add(callback);

    internal static Scope Build(Scope? parent, Action<ScopeBuilder> configure, Action<Scope>? created = null)
    {
        var builder = new ScopeBuilder(parent);
        configure(builder);
        var scope = new Scope(parent, builder.table);
        created?.Invoke(scope);
        for (var i = 0; i < builder.buildSteps?.Count; i++)
            builder.buildSteps[i](scope);
        return scope;
    }

    internal void Expose(Type type, Registration registration)
    {
        if (!table.Contains((type, registration)))
            table.Add((type, registration));
    }
}
