using Game.Controller.Units.Intents;

namespace Game.Controller.Units.Profiles;

/// <summary>Makes the unit wish for something now and then.</summary>
public sealed class PeriodicIntentTraitController(
    PeriodicIntentTraitInfo info, ScheduleController schedule, IntentsController intents, UnitController unit)
    : TimedTraitController<PeriodicIntentTraitInfo>(info, info.ChangePeriod, schedule)
{
    protected override void Fire() => intents.Wish(unit, Info.IntentId);
}
