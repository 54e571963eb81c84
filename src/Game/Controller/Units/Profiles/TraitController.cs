using Game.Controller.Units.Intents;

namespace Game.Controller.Units.Profiles;

/// <summary>One property of a unit's profile.</summary>
public interface ITraitController
{
    ITraitInfo Info { get; }
}

/// <summary>The base of the controller of one kind of trait.</summary>
public abstract class TraitController<TInfo>(TInfo info) : ITraitController where TInfo : ITraitInfo
{
    public TInfo Info { get; } = info;

    ITraitInfo ITraitController.Info => Info;
}

/// <summary>A trait that only marks its unit.</summary>
public sealed class TraitController(TraitInfo info) : TraitController<TraitInfo>(info)
{
    public static CoupleFactory<ITraitInfo, ITraitController> CreateCouples() => new CoupleFactory<ITraitInfo, ITraitController>()
        .Register<TraitInfo, TraitController>()
        .Register<ChangeTraitInfo, ChangeTraitController>()
        .Register<PeriodicIntentTraitInfo, PeriodicIntentTraitController>();
}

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

/// <summary>Rolls the unit's other traits anew now and then.</summary>
public sealed class ChangeTraitController(ChangeTraitInfo info, ProfileController profile, ScheduleController schedule)
    : TimedTraitController<ChangeTraitInfo>(info, info.ChangePeriod, schedule)
{
    public Event OnChanged { get; } = new();

    protected override void Fire()
    {
        profile.RemoveTraits(profile.Traits.Where(trait => trait.Info.Id != Info.Id));
        profile.AddTraits(profile.Info.EnumerateTraitIds(true).Where(traitId => traitId != Info.Id));
        OnChanged.Raise();
    }
}

/// <summary>Makes the unit wish for something now and then.</summary>
public sealed class PeriodicIntentTraitController(
    PeriodicIntentTraitInfo info, ScheduleController schedule, IntentsController intents, UnitController unit)
    : TimedTraitController<PeriodicIntentTraitInfo>(info, info.ChangePeriod, schedule)
{
    protected override void Fire() => intents.Wish(unit, Info.IntentId);
}
