namespace Core;

/// <summary>Pairs each concrete kind of design record with the class of controller that serves it.</summary>
public sealed class CoupleFactory<TAbstractSource, TAbstractDestination>
    where TAbstractSource : class
    where TAbstractDestination : class
{
    private readonly Dictionary<Type, Type> couples = [];

    public IReadOnlyCollection<Type> Destinations => couples.Values;

    /// <summary>Serves records of exactly this class. A later pair for it replaces the earlier one.</summary>
    public CoupleFactory<TAbstractSource, TAbstractDestination> Register<TSource, TDestination>()
        where TSource : TAbstractSource
        where TDestination : TAbstractDestination
    {
        couples[typeof(TSource)] = typeof(TDestination);
        return this;
    }

    /// <summary>A new controller for the record that the scope holds; null, with the reason logged, when none can be built.</summary>
    public TAbstractDestination? GetResolver(Scope container)
    {
        try
        {
            var kind = container.Resolve<TAbstractSource>().GetType();
            return couples.TryGetValue(kind, out var destination)
                ? (TAbstractDestination)container.Create(destination)
                : throw new ResolutionException(kind, null, $"has no {typeof(TAbstractDestination).Name} coupled with it");
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return null;
        }
    }
}

/// <summary>Wires a table of couples into a scope, and asks a scope for a record's controller.</summary>
public static class CoupleFactory
{
    public static void RegisterCoupleFactory<TAbstractSource, TAbstractDestination>(
        this ScopeBuilder builder, CoupleFactory<TAbstractSource, TAbstractDestination> couples)
        where TAbstractSource : class
        where TAbstractDestination : class => builder.Transient(couples.GetResolver);

    /// <summary>Builds the record's controller in a child scope that holds the record and whatever else is configured.</summary>
    public static TAbstractDestination? ResolveCouple<TAbstractSource, TAbstractDestination>(
        this Scope container, TAbstractSource source, Action<ScopeBuilder>? configure = null)
        where TAbstractSource : class
        where TAbstractDestination : class
    {
        var child = container.CreateChild(builder =>
        {
            builder.Instance(source).AsSelfAndBases();
            configure?.Invoke(builder);
        });
        return child.TryResolve(out TAbstractDestination? destination) ? destination : null;
    }
}
