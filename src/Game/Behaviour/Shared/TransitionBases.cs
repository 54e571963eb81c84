namespace Orvelle.FSM;

/// <summary>Fires when its state has lasted so long; with no delay, as soon as it is run.</summary>
public class DelayedTransition(double seconds) : TransitionLogic
{
    public override async Routine RunAsync(CancellationToken ct)
    {
        if (seconds > 0 && await Wait.Seconds(seconds, ct).Quietly())
            return;
        Trigger();
    }
}

/// <summary>Tests a condition at once and then after each pause, and fires when it holds.</summary>
public abstract class PollingTransition : TransitionLogic
{
    protected abstract bool IsDue { get; }

    /// <summary>Puts a pause before the first test, too, in which the state's work can begin.</summary>
    protected virtual bool PausesFirst => false;

    /// <summary>A run that its state ends stops quietly: the machine does not need the throw, and a state is left often.</summary>
    public sealed override async Routine RunAsync(CancellationToken ct)
    {
        if (PausesFirst && await PauseAsync(ct).Quietly())
            return;
        while (!IsDue)
        {
            if (await PauseAsync(ct).Quietly())
                return;
        }

        Trigger();
    }

    protected virtual Waiting PauseAsync(CancellationToken ct) => Wait.Seconds(1, ct);
}

/// <summary>Fires for the first job that it accepts, whether that runs already or starts later.</summary>
public abstract class RunningJobTransition : TransitionLogic
{
    private Action<JobController>? started;

    [Inject] protected ScheduleController Schedule { get; private set; } = null!;

    protected abstract bool Accepts(JobId job);

    protected override void OnEnable()
    {
        // Every unit listens for every job, so neither the listener nor the test makes a closure. A clone starts with its
        // prototype's fields, so the listener is made again for a clone, and then kept for its later visits.
        if (started?.Target != this)
            started = Started;
        WhileEnabled.Listen(Schedule.OnJobStarted, started);
        if (!WhileEnabled.IsOver && AcceptsAnyRunning())
            Trigger();
    }

    private void Started(JobController job)
    {
        if (!WhileEnabled.IsOver && Accepts(job.Info.Id))
            Trigger();
    }

    private bool AcceptsAnyRunning()
    {
        var running = Schedule.ActiveJobs;
        for (var i = 0; i < running.Count; i++)
        {
            if (Accepts(running[i].Info.Id))
                return true;
        }

        return false;
    }

    /// <summary>A listener that was removed during a raise is still called in it; accepting a job may start work, so test first.</summary>
    protected void TriggerIf(Func<bool> condition)
    {
        if (!WhileEnabled.IsOver && condition())
            Trigger();
    }
}
