using System.Buffers;
using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// A dependency-injection scope: a parent link and a small table. The nearest registration of a type wins, and within one scope
/// the latest. A parent knows nothing of its children, so a throw-away child needs no disposal. Besides what is registered, a
/// scope supplies itself as <see cref="Scope"/>, and all registrations of T as <c>IEnumerable</c> or <c>IReadOnlyList</c> of T.
/// </summary>
public sealed class Scope : IDisposable
{
    private const int LongestScannedTable = 8;

    private readonly List<(Type Type, Registration Registration)> table;
    private readonly Dictionary<Type, Registration>? index;
    private Lifetime? lifetime;

    internal Scope(Scope? parent, List<(Type Type, Registration Registration)> table)
    {
        Parent = parent;
        this.table = table;
        if (table.Count <= LongestScannedTable)
            return;
        index = [];
        foreach (var (type, registration) in table)
            index[type] = registration;
    }

    public Scope? Parent { get; }

    /// <summary>This scope or an ancestor has been disposed.</summary>
    public bool IsDisposed => lifetime is { IsOver: true } || Parent is { IsDisposed: true };

    /// <summary>Ends when the scope is disposed.</summary>
    public Lifetime Lifetime => lifetime ??= new Lifetime();

    public static Scope CreateRoot(Action<ScopeBuilder> configure) => ScopeBuilder.Build(null, configure);

    public Scope CreateChild(Action<ScopeBuilder> configure) => ScopeBuilder.Build(this, configure);

    /// <summary>A child scope that adds one subject, such as the unit that a card is about.</summary>
    public Scope With<T>(T subject) where T : notnull => CreateChild(builder => builder.Instance(subject));

    public T Resolve<T>() => (T)Resolve(typeof(T));

    public object Resolve(Type type) => TryResolve(type, out var value) ? value : throw new ResolutionException(type, null);

    public bool TryResolve<T>([NotNullWhen(true)] out T? value) where T : class
    {
        value = TryResolve(typeof(T), out var found) ? (T)found : null;
        return value is not null;
    }

    public bool TryResolve(Type type, [NotNullWhen(true)] out object? value)
    {
        value = TrySupply(type, out var supplied) ? supplied : null;
        return value is not null;
    }

    /// <summary>Everything registered as T, the outermost scope's first.</summary>
    public IReadOnlyList<T> ResolveAll<T>() => (T[])ResolveAll(typeof(T));

    /// <summary>Builds a type that need not be registered.</summary>
    public T Create<T>() => (T)Create(typeof(T));

    /// <inheritdoc cref="Create{T}"/>
    public object Create(Type type) => InjectionPlan.For(type).Create(this);

    /// <summary>Sets the target's <see cref="InjectAttribute"/> members and calls its injection methods, base class first.</summary>
    public void Inject(object target) => InjectionPlan.For(target.GetType()).Inject(target, this);

    /// <summary>Injects every component of the tree, inactive ones too. A <see cref="SceneScope"/> in it takes over from there.</summary>
    public void InjectTree(SceneObject root)
    {
        if (root.Find<SceneScope>() is { } nested && nested.ScopeOrNone != this)
        {
            nested.Adopt(this);
            return;
        }

        for (int i = 0, count = root.Components.Count; i < count && i < root.Components.Count; i++)
            Inject(root.Components[i]);

        // What an injection method spawns is injected by that method, so the children are those of before; copied into a rented
        // array, as a tree is injected each time something is spawned.
        var childCount = root.Children.Count;
        if (childCount == 0)
            return;
        var children = ArrayPool<SceneObject>.Shared.Rent(childCount);
        try
        {
            for (var i = 0; i < childCount; i++)
                children[i] = root.Children[i];
            for (var i = 0; i < childCount; i++)
                InjectTree(children[i]);
        }
        finally
        {
            ArrayPool<SceneObject>.Shared.Return(children, clearArray: true);
        }
    }

    /// <summary>Stops the entry points and disposes the singletons that this scope has built, latest first.</summary>
    public void Dispose() => Lifetime.Dispose();

    /// <summary>Unlike <see cref="TryResolve(Type, out object)"/>, true also when a factory answers with nothing.</summary>
    internal bool TrySupply(Type type, out object? value)
    {
        for (var scope = this; scope is not null; scope = scope.Parent)
        {
            if (scope.Find(type) is { } registration)
            {
                value = registration.Supply(owner: scope, asking: this);
                return true;
            }
        }

        value = type == typeof(Scope) ? this : IsCollection(type) ? ResolveAll(type.GenericTypeArguments[0]) : null;
        return value is not null;
    }

    private static bool IsCollection(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() is var definition
        && (definition == typeof(IEnumerable<>) || definition == typeof(IReadOnlyList<>));

    private Array ResolveAll(Type type)
    {
        List<object?> found = [];
        for (var scope = this; scope is not null; scope = scope.Parent)
            found.InsertRange(0, scope.table.Where(row => row.Type == type).Select(row => row.Registration.Supply(scope, this)));
        var all = Array.CreateInstance(type, found.Count);
        Array.Copy(found.ToArray(), all, found.Count);
        return all;
    }

    private Registration? Find(Type type)
    {
        if (index is not null)
            return index.GetValueOrDefault(type);
        for (var i = table.Count - 1; i >= 0; i--)
        {
            if (table[i].Type == type)
                return table[i].Registration;
        }

        return null;
    }
}

/// <summary>A scope was asked for something that it cannot supply.</summary>
public sealed class ResolutionException(Type type, Type? asker, string reason = "is not registered")
    : InvalidOperationException($"{type} {reason}{(asker is null ? "" : $"; {asker} asked for it")}.");
