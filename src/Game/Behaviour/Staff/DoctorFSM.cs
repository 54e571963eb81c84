namespace Orvelle.FSM;

/// <summary>The doctor joins whoever waits alone at one of the work modules.</summary>
public abstract class DoctorFSM : UnitLogic
{
    /// <summary>The first bed where a patient waits; polled by every doctor, so without a closure.</summary>
    private static UsableModule? FindWaiting(FSMVariablesView location, ModuleId[] workModuleIds)
    {
        var usables = location.UsableModules;
        for (var i = 0; i < usables.Count; i++)
        {
            if (usables[i].Actions.Count == 1 && Array.IndexOf(workModuleIds, usables[i].Entity.Id) >= 0)
                return usables[i];
        }

        return null;
    }

    public sealed class DoctorTransitionIdleness() : DelayedTransition(0);

    public sealed class DoctorIdleness : UnitStateLogic
    {
        public override async Routine RunAsync(CancellationToken ct)
        {
            while (!ct.IsCancellationRequested)
            {
                await WalkHome(ct);
                await Pause.Between(3, 7, ct);
            }
        }
    }

    public sealed class DoctorTransitionWork(params ModuleId[] workModuleIds) : PollingTransition
    {
        [Inject] private FSMVariablesView fsmVariablesView = null!;

        protected override bool IsDue => FindWaiting(fsmVariablesView, workModuleIds) is not null;
    }

    public sealed class DoctorWork(params ModuleId[] workModuleIds) : UnitStateLogic
    {
        [Inject] private FSMVariablesView fsmVariablesView = null!;

        public override async Routine RunAsync(CancellationToken ct)
        {
            while (!ct.IsCancellationRequested)
            {
                var bed = FindWaiting(fsmVariablesView, workModuleIds);
                await UsageFinishOrHome(bed is not null && UnitView.TryUse(bed, ct, MoveSpeed.Run), ct);
                await Pause.Between(2, 4, ct);
            }
        }
    }

    /// <summary>From its second second on, fires when the doctor is at no module, or alone at one.</summary>
    public sealed class DoctorTransitionEndWork : PollingTransition
    {
        [Inject] private UnitView unitView = null!;

        protected override bool IsDue => unitView.CurrentUsable is not { Actions.Count: not 1 };

        protected override bool PausesFirst => true;
    }
}
