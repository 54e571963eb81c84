/*
 * Whenever the base class's timer fires, removes the traits with other ids, adds a new roll that
 * leaves this id out, and raises OnChanged; removing itself would dispose its own timer.
 */
namespace Game.Controller.Units.Profiles;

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
