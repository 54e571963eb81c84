namespace Orvelle.FSM;

/// <summary>The logics that the graphs of all kinds of unit share.</summary>
public abstract partial class UnitLogic
{
    /// <summary>Puts the unit into its home.</summary>
    public sealed class Init : UnitStateLogic
    {
        protected override void OnEnable() => UnitView.SpawnHome();
    }

    /// <summary>Loiters at home, pausing a whole number of seconds, short of the range's upper end, between walks.</summary>
    public sealed class Idleness(IntRange delayRangeSecond) : UnitStateLogic
    {
        public override async Routine RunAsync(CancellationToken ct)
        {
            while (!ct.IsCancellationRequested)
            {
                await WalkHome(ct);
                await Wait.Seconds(Rng.Range(delayRangeSecond.Min, delayRangeSecond.Max), ct);
            }
        }
    }

    /// <summary>Fires when the job starts, or at once while it runs.</summary>
    public class JobStartTransition(JobId jobId) : RunningJobTransition
    {
        protected override bool Accepts(JobId job) => job == jobId;
    }

    /// <summary>Fires at the job's next end.</summary>
    public class JobEndTransition(JobId jobId) : TransitionLogic
    {
        [Inject] private ScheduleController schedule = null!;

        // Made once for each clone, which starts with its prototype's fields, instead of at each entry.
        private Action<JobController>? finished;

        protected override void OnEnable()
        {
            if (finished?.Target != this)
                finished = Finished;
            WhileEnabled.Listen(schedule.OnJobFinished, finished);
        }

        private void Finished(JobController job)
        {
            if (job.Info.Id == jobId)
                Trigger();
        }
    }

    /// <summary>Leaves its state as soon as that has been entered.</summary>
    public class UnconditionalTransition : TransitionLogic
    {
        protected override void OnEnable() => Trigger();
    }

    /// <summary>From its first entry on, and in whatever state, makes the unit forget its previous job when the given job ends.</summary>
    public sealed class CheckEndWork(JobId checkedJob) : UnitStateLogic
    {
        [Inject] private ScheduleController schedule = null!;
        private bool isSubscribed;

        protected override void OnEnable()
        {
            if (isSubscribed)
                return;
            isSubscribed = true;
            UnitView.Lifetime.Listen(schedule.OnJobFinished, job =>
            {
                if (job.Info.Id == checkedJob)
                    UnitView.SetPreviousJob(null);
            });
        }
    }
}
