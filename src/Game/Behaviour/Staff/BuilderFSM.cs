namespace Orvelle.FSM;

/// <summary>The builder joins the first building site that has a place, and stays until the work there is over.</summary>
public abstract class BuilderFSM : UnitLogic
{
    public sealed class BuilderTransitionIdleness() : DelayedTransition(0);

    /// <summary>Starts the work and fires. The work belongs to no state, and goes on to its end.</summary>
    public sealed class BuilderTransitionWork : TransitionLogic
    {
        [Inject] private FSMVariablesView variablesView = null!;
        [Inject] private UnitView unitView = null!;

        protected override void OnEnable()
        {
            WhileEnabled.Listen(variablesView.OnChangeConsturctState, (site, isAdded) =>
            {
                if (isAdded && !WhileEnabled.IsOver && TryJoin(site))
                    Trigger();
            });
            if (variablesView.ConstructableModules.Any(TryJoin))
                Trigger();
        }

        private bool TryJoin(ConstructableModule site) => unitView.TryConstruct(site, CancellationToken.None);
    }

    public sealed class BuilderWork : StateLogic;

    public sealed class BuilderTransitionEndWork : PollingTransition
    {
        [Inject] private UnitView unitView = null!;

        protected override bool IsDue => !(unitView.ConstructableModule is var site && site.IsAlive() && site.AllowStartAction);
    }
}
