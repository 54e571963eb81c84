namespace Orvelle.FSM;

/// <summary>The behaviour of a node: enabled and run when its state is entered; disabled, then cancelled, when it is left.</summary>
public interface ILogic
{
    void OnEnable();

    void OnDisable();

    Routine RunAsync(CancellationToken ct);
}

public interface IStateLogic : ILogic
{
    IStateLogic Clone();
}

public interface ITransitionLogic : ILogic
{
    /// <summary>Raised when the transition is to be taken.</summary>
    Event OnTrigger { get; }

    ITransitionLogic Clone();
}
