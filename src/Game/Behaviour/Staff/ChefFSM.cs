namespace Orvelle.FSM;

/// <summary>The chef's day follows the jobs: cooking, pushing the cart out, the meal, and pushing the cart back.</summary>
public abstract class ChefFSM : UnitLogic
{
    public sealed class ChefTransitionIdleness() : DelayedTransition(1);

    /// <summary>Stays in the kitchen and washes up.</summary>
    public sealed class ChefIdleness(ModuleId kitchenSinkId) : UnitStateLogic
    {
        public override async Routine RunAsync(CancellationToken ct)
        {
            while (!ct.IsCancellationRequested)
            {
                await WalkHome(ct);
                await Wait.Seconds(1, ct);
                var isWashing = UnitView.TryUse(kitchenSinkId, ct, MoveSpeed.Run);
                if (!isWashing)
                    await Wait.Seconds(3, ct);
                await UsageFinishOrHome(isWashing, ct);
                await Wait.Seconds(1, ct);
            }
        }
    }

    public sealed class ChefTransitionCookStart(JobId jobId) : JobStartTransition(jobId);

    public sealed class ChefCooking(params ModuleId[] workModuleIds) : WorkshopLogic(workModuleIds);

    public sealed class ChefTransitionCookEnd(JobId jobId) : JobEndTransition(jobId);

    /// <summary>
    /// Starts pushing the thing whose name holds <paramref name="match"/>: out during one job, and back at the end of another. It fires
    /// when that has begun. The pushing belongs to no state, and goes on to its end.
    /// </summary>
    public sealed class ChefTransitionDeliveryStart(JobId startJobId, JobId endJobId, string match) : RunningJobTransition
    {
        [Inject] private UnitView unitView = null!;
        private bool hasBegun;

        protected override bool Accepts(JobId job) => job == startJobId && unitView.TryMove(match, CancellationToken.None);

        protected override void OnEnable()
        {
            if (!hasBegun)
                Resume();
            WhileEnabled.Listen(Schedule.OnJobFinished, job =>
                TriggerIf(() => job.Info.Id == endJobId && unitView.TryMove(match, CancellationToken.None, back: true)));
            base.OnEnable();
        }

        /// <summary>
        /// A scene starts with everything in its place, so when it starts after the pushing out, the thing is put where it was pushed;
        /// otherwise it would stand in the wrong room until it is pushed out again.
        /// </summary>
        private void Resume()
        {
            hasBegun = true;
            if (Schedule.IsRunning(endJobId) && !Schedule.IsRunning(startJobId))
                unitView.PutMoved(match);
        }
    }

    public sealed class ChefDelivery : StateLogic;

    public sealed class ChefTransitionDeliveryEnd : TransitionLogic
    {
        [Inject] private UnitView unitView = null!;

        protected override void OnEnable() => WhileEnabled.Listen(unitView.OnMoveFinish, Trigger);
    }

    public sealed class ChefTransitionFeedingStart(params JobId[] jobIds) : RunningJobTransition
    {
        protected override bool Accepts(JobId job) => jobIds.Contains(job);
    }

    public sealed class ChefFeeding : StateLogic;

    /// <summary>Fires at the job's end, and when the chef has finished pushing something.</summary>
    public sealed class ChefTransitionFeedingEnd(JobId jobId) : JobEndTransition(jobId)
    {
        [Inject] private UnitView unitView = null!;

        protected override void OnEnable()
        {
            base.OnEnable();
            WhileEnabled.Listen(unitView.OnMoveFinish, Trigger);
        }
    }
}
