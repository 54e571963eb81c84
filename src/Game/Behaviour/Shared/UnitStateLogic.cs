namespace Orvelle.FSM;

/// <summary>The base of states that have a unit do something, with the steps that most of them are made of.</summary>
public abstract class UnitStateLogic : StateLogic
{
    [Inject] protected UnitView UnitView { get; private set; } = null!;

    protected Routine WalkHome(CancellationToken ct) => Walk(() => UnitView.GoHome(ct), ct);

    protected Routine WalkTo(ModuleId moduleId, CancellationToken ct, MoveSpeed speed = default) => Walk(() => UnitView.Go(moduleId, ct, speed), ct);

    protected Waiting UsageFinish(CancellationToken ct) => UnitView.OnUsageFinish.NextRaise(ct);

    /// <summary>Waits for the end of a usage that has just started; when none has, walks home instead.</summary>
    protected Routine UsageFinishOrHome(bool isStarted, CancellationToken ct) => isStarted ? UsageFinish(ct) : WalkHome(ct);

    /// <summary>A walk of no length ends inside the call that starts it, so the wait must begin first.</summary>
    private Routine Walk(Action start, CancellationToken ct)
    {
        Routine arrival = UnitView.OnGoFinish.NextRaise(ct);
        start();
        return arrival;
    }
}

/// <summary>Pauses in scaled time.</summary>
public static class Pause
{
    /// <summary>A random whole number of milliseconds, short of the upper bound.</summary>
    public static Routine Between(double minSeconds, double maxSeconds, CancellationToken ct) =>
        Wait.Seconds(Rng.Range((int)(minSeconds * 1000), (int)(maxSeconds * 1000)) / 1000d, ct);
}
