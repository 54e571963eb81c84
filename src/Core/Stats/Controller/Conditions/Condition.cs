namespace Core.Stats.Controller.Conditions;

/// <summary>The base of conditions that listen to operands, which they stop doing when disposed.</summary>
public abstract class Condition : IReactiveCondition, IDisposable
{
    /// <summary>Every write is announced, also one that changes nothing.</summary>
    public bool Value
    {
        get;
        set
        {
            field = value;
            OnChanged.Raise(value);
        }
    }

    public Event<bool> OnChanged { get; } = new();

    protected Lifetime Lifetime { get; } = new();

    public void Dispose() => Lifetime.Dispose();
}

/// <summary>A fixed answer.</summary>
public sealed class BooleanConstant(bool isTrue = false) : IReactiveCondition
{
    public bool Value => isTrue;
    public Event<bool> OnChanged { get; } = new();
}
