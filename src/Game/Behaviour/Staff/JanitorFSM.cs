/*
 * Garbage is polled by its count at random intervals, while the laundry shift starts and ends with
 * jobs. Both work states loop until their token is cancelled, with a pause in each round.
 */
using Game.Controller.Garbage;

namespace Orvelle.FSM;

/// <summary>The janitor clears garbage whenever there is any, and has a shift in the laundry.</summary>
public abstract class JanitorFSM : UnitLogic
{
    public sealed class JanitorTransitionIdleness() : DelayedTransition(1);

    public sealed class JanitorTransitionCleaningStart() : GarbageTransition(true);

    public sealed class JanitorTransitionCleaningFinish() : GarbageTransition(false);

    public abstract class GarbageTransition(bool isAny) : PollingTransition
    {
        [Inject] private GarbageController garbageController = null!;

        /// <summary>
        /// The comparison with zero binds first: at a count of 0 it gives false, which equals isAny
        /// only for the finish transition.
        /// </summary>
        protected override bool IsDue => garbageController.GarbageCount.Value > 0 == isAny;

        protected override Waiting PauseAsync(CancellationToken ct) => Pause.Between(1, 3, ct);
    }

    public sealed class JanitorCleaning : UnitStateLogic
    {
        public override async Routine RunAsync(CancellationToken ct)
        {
            while (!ct.IsCancellationRequested)
            {
                // When TryClean fails, no end of cleaning will come, so the round waits for the
                // walk home instead.
                await (UnitView.TryClean(ct, MoveSpeed.Run) ? UnitView.OnCleanFinish.NextRaise(ct) : WalkHome(ct));
                await Pause.Between(1, 3, ct);
            }
        }
    }

    public sealed class JanitorTransitionLaundryStart(JobId startJobId) : JobStartTransition(startJobId);

    public sealed class JanitorTransitionLaundryEnd(JobId endJobId) : JobEndTransition(endJobId);

    public sealed class JanitorLaundry(ModuleId laundryId, ModuleId workModuleId) : UnitStateLogic
    {
        public override async Routine RunAsync(CancellationToken ct)
        {
            while (!ct.IsCancellationRequested)
            {
                // When TryUse fails there is no usage to wait for, so the round goes straight on
                // to the pause and the walk to the laundry.
                if (UnitView.TryUse(workModuleId, ct, MoveSpeed.Run, picking: Picking.Nearest))
                    await UsageFinish(ct);
                await Pause.Between(2, 3, ct);
                await WalkTo(laundryId, ct);
                await Pause.Between(1, 2, ct);
            }
        }
    }
}
