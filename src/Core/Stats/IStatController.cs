using Orvelle.Helpers.Reactive;

namespace Core.Stats;

/// <summary>Computes a stat by itself.</summary>
public interface IStatController
{
    string Id { get; }

    IReadOnlyReactive<double>? Current { get; }
}

/// <summary>Computes a stat into the saved number that it is given.</summary>
public interface IWritableStatController : IStatController
{
    new ReactiveValue<double>? Current { get; set; }

    IReadOnlyReactive<double>? IStatController.Current => Current;
}

/// <summary>A custom stat, named after its class, that starts measuring when it is given its number.</summary>
public abstract class WritableStatController : IWritableStatController
{
    public virtual string Id => GetType().Name;

    public ReactiveValue<double>? Current
    {
        get;
        set
        {
            field = value;
            Init();
        }
    }

    protected abstract void Init();
}

/// <summary>A running maximum.</summary>
public abstract class StatMaxController : WritableStatController
{
    protected void SetMax(double candidate)
    {
        if (candidate > Current?.Value) Current.Value = candidate;
    }
}

/// <summary>A running sum.</summary>
public abstract class StatSumController : WritableStatController
{
    protected void Add(double addition) => Current?.Value += addition;
}
