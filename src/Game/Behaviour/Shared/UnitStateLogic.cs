namespace Orvelle.FSM;

/// <summary>The base of states that have a unit do something, with the steps that most of them are made of.</summary>
public abstract class UnitStateLogic : StateLogic
{
    [Inject] protected UnitView UnitView { get; private set; } = null!;

    protected Waiting WalkHome(CancellationToken ct) => WalkTo(UnitView.HomeModule, ct);

    protected Waiting WalkTo(ModuleView? module, CancellationToken ct, MoveSpeed speed = default)
    {
        UnitView.Go(module, ct, speed);
        return UnitView.OnGoFinish.NextRaise(ct);
    }

    /// <summary>To the nearest module of the kind.</summary>
    protected Waiting WalkTo(ModuleId moduleId, CancellationToken ct, MoveSpeed speed = default)
    {
        UnitView.Go(moduleId, ct, speed);
        return UnitView.OnGoFinish.NextRaise(ct);
    }

    protected Waiting UsageFinish(CancellationToken ct) => UnitView.OnUsageFinish.NextRaise(ct);

    /// <summary>Waits for the end of a usage that has just started; when none has, walks home instead.</summary>
    protected Waiting UsageFinishOrHome(bool isStarted, CancellationToken ct) => isStarted ? UsageFinish(ct) : WalkHome(ct);
}

/// <summary>Pauses in scaled time.</summary>
public static class Pause
{
    /// <summary>A random whole number of milliseconds, short of the upper bound.</summary>
    public static Waiting Between(double minSeconds, double maxSeconds, CancellationToken ct) =>
        Wait.Seconds(Rng.Range((int)(minSeconds * 1000), (int)(maxSeconds * 1000)) / 1000d, ct);
}
