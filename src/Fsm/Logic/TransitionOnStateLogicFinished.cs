using Orvelle.FSM.Controller;

namespace Orvelle.FSM.Logic;

/// <summary>Fires when the source state's run ends. A run that never waits has ended before this is enabled, and is missed.</summary>
public sealed class TransitionOnStateLogicFinished : TransitionLogic
{
    [Inject] private Machine machine = null!;
    [Inject] private ITransition transition = null!;

    // Made once for each clone, which starts with its prototype's fields, instead of at each entry.
    private Action<IState>? finished;

    protected override void OnEnable()
    {
        if (finished?.Target != this)
            finished = Finished;
        WhileEnabled.Listen(machine.StateLogicFinished, finished);
    }

    private void Finished(IState state)
    {
        if (transition.Sources.Contains(state))
            Trigger();
    }
}
