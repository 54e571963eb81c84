namespace Game.View.VisualScripting;

/// <summary>Passes on the intents of units that are in the scene.</summary>
public sealed class UnitsBroker : Component
{
    [Inject] private UnitsView unitsView = null!;
    [Inject] private IntentsController intents = null!;

    protected override void OnStart() => Listen(intents.OnIntent, handle =>
    {
        if (unitsView.TryGet(handle.Unit, out var view)) EventUnitIntent.Trigger(view, handle.Info.Id);
    });
}

/// <summary>Passes on the start and the end of battles.</summary>
public sealed class BattleEvents : Component
{
    [Inject] private BattlesController battles = null!;

    protected override void OnStart()
    {
        Listen(battles.OnBattleStarted, battle => EventBattleStarted.Trigger(battle));
        Listen(battles.OnBattleFinished, battle => EventBattleFinished.Trigger(battle));
    }
}

/// <summary>Passes on that a unit has died, and every critical change of a unit that is ill.</summary>
public sealed class NecessitiesEvents : Component
{
    [Inject] private NecessitiesController necessities = null!;
    [Inject] private InfirmaryController infirmary = null!;
    [Inject] private UnitsView unitsView = null!;

    protected override void OnStart()
    {
        Listen(necessities.OnFatalUnit, (_, unit, isFatal) =>
        {
            if (isFatal && unitsView.TryGet(unit, out var view)) EventUnitFatal.Trigger(view);
        });
        Listen(necessities.OnCriticalUnit, (_, unit, _) =>
        {
            if (infirmary.IsCritical(unit) && unitsView.TryGet(unit, out var view)) EventUnitCritical.Trigger(view);
        });
    }
}

/// <summary>Passes on the start and the end of research.</summary>
public sealed class ResearchEvents : Component
{
    [Inject] private ResearchController research = null!;

    protected override void OnStart()
    {
        Listen(research.OnModuleResearchStart, descriptor => EventModuleResearchStart.Trigger(descriptor));
        Listen(research.OnModuleResearchEnd, descriptor => EventModuleResearchEnd.Trigger(descriptor));
    }
}

/// <summary>Passes on the start and the end of daily jobs.</summary>
public sealed class ScheduleEvents : Component
{
    [Inject] private ScheduleController schedule = null!;

    protected override void OnStart()
    {
        Listen(schedule.OnJobStarted, job => EventScheduleJobStart.Trigger(job.Info.Id, job.Info, job));
        Listen(schedule.OnJobFinished, job => EventScheduleJobFinish.Trigger(job.Info.Id, job.Info, job));
    }
}
