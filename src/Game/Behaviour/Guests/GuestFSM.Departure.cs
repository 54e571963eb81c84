namespace Orvelle.FSM;

public abstract partial class GuestFSM
{
    /// <summary>Fires in the departure job for a guest who has recovered enough.</summary>
    public sealed class ExitTransition(ParamId paramId, JobId jobId) : RunningJobTransition
    {
        [Inject] private UnitView unitView = null!;

        protected override bool Accepts(JobId job) =>
            job == jobId && unitView.Unit.TryGetParam(paramId, out var recovery) && recovery.Value >= unitView.RecoveryThreshold;
    }

    /// <summary>Checks out, pays, walks to a place of departure and is gone.</summary>
    public sealed class Exit : UnitStateLogic
    {
        public const string PlaceName = "departure";

        public override async Routine RunAsync(CancellationToken ct)
        {
            if (UnitView.FsmVariables.IsUnPersistent)
                return;
            UnitView.CleanUp();
            UnitView.Unpersist();
            UnitView.FsmVariables.IsUnPersistent = true;
            await Pause.Between(0.1, 0.3, ct);
            await LeaveAsync(UnitView, ct);
        }

        /// <summary>For any unit that is not, or no longer, checked in.</summary>
        public static async Routine LeaveAsync(UnitView unit, CancellationToken ct)
        {
            while (!unit.TryInteract(PlaceName, ct, MoveSpeed.Run))
                await Pause.Between(1, 2, ct);
            await unit.OnInteractPlaceFinish.Next(ct);
            unit.RemoveSelf();
        }
    }
}
