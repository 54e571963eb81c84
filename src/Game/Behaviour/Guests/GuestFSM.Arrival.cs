namespace Orvelle.FSM;

/// <summary>The logics of a guest's life: arriving and registering, the stay, and leaving.</summary>
public abstract partial class GuestFSM : UnitLogic
{
    /// <summary>Where a guest's machine starts.</summary>
    public sealed class GuestInit : StateLogic;

    /// <summary>Fires at once for a guest who has come back from the save.</summary>
    public sealed class GuestTransitionPersistent() : PersistenceTransition(true);

    /// <summary>Fires at once for a guest who has just arrived.</summary>
    public sealed class GuestTransitionUnPersistent() : PersistenceTransition(false);

    public abstract class PersistenceTransition(bool isPersistent) : TransitionLogic
    {
        [Inject] private UnitView unitView = null!;

        protected override void OnEnable()
        {
            if (unitView.IsPersistent() == isPersistent)
                Trigger();
        }
    }

    /// <summary>Puts a restored guest into its room, except during the jobs whose own logic places it.</summary>
    public sealed class PersistentSpawnHome(params JobId[] uniqueJobId) : UnitStateLogic
    {
        [Inject] private ScheduleController schedule = null!;

        protected override void OnEnable()
        {
            if (!uniqueJobId.Any(schedule.IsRunning))
                UnitView.SpawnHome();
        }
    }

    /// <summary>Takes a free reception desk, or queues for one.</summary>
    public sealed class GuestRegistration(ModuleId receptionDeskId) : UnitStateLogic
    {
        [Inject] private FSMVariablesView fsmVariablesView = null!;

        public override async Routine RunAsync(CancellationToken ct)
        {
            var desks = fsmVariablesView.UsableModules.Where(usable => usable.Entity.Id == receptionDeskId);
            if (desks.FirstOrDefault(desk => UnitView.TryUse(desk, ct, MoveSpeed.Run)) is { } taken)
            {
                fsmVariablesView.OnUsableModule.Raise(UnitView, taken, true);
                return;
            }

            await Wait.Seconds(1, ct);
            while (!UnitView.TryQueueAny(receptionDeskId, ct))
                await Wait.Seconds(2, ct);
        }

        protected override void OnEnable() => fsmVariablesView.AddGuestOnRegistration(UnitView);
    }

    /// <summary>
    /// Checks the guest in when its turn at the desk ends. It also takes the guest off the keepers' list, however the state is left.
    /// </summary>
    public sealed class GuestRegistrationUsingFinish(ModuleId receptionDeskId) : TransitionLogic
    {
        [Inject] private UnitView unitView = null!;
        [Inject] private FSMVariablesView fsmVariablesView = null!;

        protected override void OnEnable() => WhileEnabled.Listen(unitView.OnUsageFinish, module =>
        {
            if (module.Entity.Id != receptionDeskId)
                return;
            unitView.Persist();
            Trigger();
        });

        protected override void OnDisable() => fsmVariablesView.RemoveGuestOnRegistration(unitView);
    }
}
