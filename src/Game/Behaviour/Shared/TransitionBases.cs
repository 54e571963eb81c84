namespace Orvelle.FSM;

/// <summary>Fires when its state has lasted so long; with no delay, as soon as it is run.</summary>
public class DelayedTransition(double seconds) : TransitionLogic
{
    public override async Routine RunAsync(CancellationToken ct)
    {
        if (seconds > 0)
            await Wait.Seconds(seconds, ct);
        Trigger();
    }
}

/// <summary>Tests a condition at once and then after each pause, and fires when it holds.</summary>
public abstract class PollingTransition : TransitionLogic
{
    protected abstract bool IsDue { get; }

    /// <summary>Puts a pause before the first test, too, in which the state's work can begin.</summary>
    protected virtual bool PausesFirst => false;

    public sealed override async Routine RunAsync(CancellationToken ct)
    {
        if (PausesFirst)
            await PauseAsync(ct);
        while (!IsDue)
            await PauseAsync(ct);
        Trigger();
    }

    protected virtual Waiting PauseAsync(CancellationToken ct) => Wait.Seconds(1, ct);
}

/// <summary>Fires for the first job that it accepts, whether that runs already or starts later.</summary>
public abstract class RunningJobTransition : TransitionLogic
{
    [Inject] protected ScheduleController Schedule { get; private set; } = null!;

    protected abstract bool Accepts(JobId job);

    protected override void OnEnable()
    {
        WhileEnabled.Listen(Schedule.OnJobStarted, job => TriggerIf(() => Accepts(job.Info.Id)));
        TriggerIf(() => Schedule.ActiveJobs.Any(job => Accepts(job.Info.Id)));
    }

    /// <summary>A listener that was removed during a raise is still called in it; accepting a job may start work, so test first.</summary>
    protected void TriggerIf(Func<bool> condition)
    {
        if (!WhileEnabled.IsOver && condition())
            Trigger();
    }
}
