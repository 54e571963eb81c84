namespace Orvelle.FSM.Logic;

/// <summary>
/// What state and transition logics share. A clone is a member-wise copy of the prototype, injected afterwards: so a field that
/// holds a mutable object must be given a fresh one in <see cref="OnEnable"/>, or all units would share it.
/// </summary>
public abstract class LogicBase : ILogic
{
    private Lifetime? whileEnabled;
    private bool isEnabled;
    private int enablings;

    /// <summary>
    /// For subscriptions that end when the logic is disabled, which a trigger can cause inside <see cref="OnEnable"/>; as a
    /// component's, it is <see cref="Lifetime.Over"/> while the logic is not enabled, and keeps its lists from one enabling to the next.
    /// </summary>
    protected Lifetime WhileEnabled => isEnabled ? whileEnabled ??= new Lifetime() : Lifetime.Over;

    /// <summary>
    /// Tells one enabling from the next, and from none: a logic that compares it before and after a call knows whether it was
    /// disabled meanwhile, even if it was enabled again, without taking a lifetime for that alone.
    /// </summary>
    protected int Enabling => isEnabled ? enablings : 0;

    public virtual Routine RunAsync(CancellationToken ct) => Routine.Completed;

    void ILogic.OnEnable()
    {
        (isEnabled, enablings) = (true, enablings + 1);
        OnEnable();
    }

    void ILogic.OnDisable()
    {
        isEnabled = false;
        whileEnabled?.Reset();
        OnDisable();
    }

    /// <summary>A member-wise copy that shares no lifetime with this logic.</summary>
    private protected LogicBase Copy()
    {
        var copy = (LogicBase)MemberwiseClone();
        copy.whileEnabled = null;
        return copy;
    }

    protected virtual void OnEnable() { }

    /// <summary>Also called for a transition that its state left before enabling it.</summary>
    protected virtual void OnDisable() { }
}

/// <summary>The work of a state.</summary>
public abstract class StateLogic : LogicBase, IStateLogic
{
    public virtual IStateLogic Clone() => (IStateLogic)Copy();
}

/// <summary>Watches for a transition's condition while its source state is active.</summary>
public abstract class TransitionLogic : LogicBase, ITransitionLogic
{
    public Event OnTrigger { get; private set; } = new();

    public virtual ITransitionLogic Clone()
    {
        var clone = (TransitionLogic)Copy();
        clone.OnTrigger = new Event();
        return clone;
    }

    protected void Trigger() => OnTrigger.Raise();
}
