using Game.View.Units;
using Orvelle.FSM.Logic;

namespace Content.Behaviour;

/// <summary>
/// Fires when a condition holds. Events are not replayed, so it tests when it is enabled, and then at each of its signals.
/// </summary>
internal abstract class ConditionTransition : TransitionLogic
{
    private Action? test;
    private EventBase[] signals = [];

    [Inject] protected UnitView UnitView { get; private set; } = null!;

    protected abstract bool IsDue { get; }

    /// <summary>The events after which the answer may have changed. Read once, at the first enabling, once injected.</summary>
    protected virtual IEnumerable<EventBase> Signals => [];

    protected override void OnEnable()
    {
        // A clone starts with its prototype's fields, so the listener and the signals are made again for a clone, and then kept for
        // its later visits.
        if (test?.Target != this)
            (test, signals) = (Test, [.. Signals]);
        foreach (var signal in signals)
            WhileEnabled.Listen(signal, test);
        Test();
    }

    private void Test()
    {
        if (!WhileEnabled.IsOver && UnitView.Enabled && IsDue)
            Trigger();
    }
}
