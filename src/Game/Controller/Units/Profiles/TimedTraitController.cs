namespace Game.Controller.Units.Profiles;

/// <summary>A trait that acts once in each period of game time. It begins at a random point, so that units do not act in step.</summary>
public abstract class TimedTraitController<TInfo> : TraitController<TInfo>, IDisposable where TInfo : ITraitInfo
{
    private readonly Lifetime lifetime = new();

    protected TimedTraitController(TInfo info, TimeSpan period, ScheduleController schedule) : base(info)
    {
        var waitingTime = TimeSpan.FromSeconds(Rng.Range(0, (float)period.TotalSeconds));
        lifetime.Listen(schedule.OnTimeChanged, delta =>
        {
            waitingTime += delta;
            if (waitingTime < period)
                return;
            waitingTime -= period;
            Fire();
        });
    }

    public void Dispose() => lifetime.Dispose();

    protected abstract void Fire();
}
