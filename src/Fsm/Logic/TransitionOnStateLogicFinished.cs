using Orvelle.FSM.Controller;

namespace Orvelle.FSM.Logic;

/// <summary>Fires when the source state's run ends. A run that never waits has ended before this is enabled, and is missed.</summary>
public sealed class TransitionOnStateLogicFinished : TransitionLogic
{
    [Inject] private Machine machine = null!;
    [Inject] private ITransition transition = null!;

    protected override void OnEnable() => WhileEnabled.Listen(machine.StateLogicFinished, state =>
    {
        if (transition.Sources.Contains(state))
            Trigger();
    });
}
