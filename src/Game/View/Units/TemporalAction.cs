namespace Game.View.Units;

/// <summary>Makes an action a unit's current one, and ends it when disposed. A newer current action stays.</summary>
public readonly struct TemporalAction : IDisposable
{
    private readonly ReactiveValue<IAction?> handle;
    private readonly IAction action;

    public TemporalAction(ReactiveValue<IAction?> handle, IAction action)
    {
        (this.handle, this.action) = (handle, action);
        handle.Value = action;
    }

    public void Dispose()
    {
        action.Dispose();
        if (handle.Value == action)
            handle.Value = null;
    }
}
