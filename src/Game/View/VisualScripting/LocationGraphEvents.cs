/*
 * Each class names itself as TEvent, so its static Trigger and OnTriggered lead to its own
 * instance in the current World. The strings name the outputs in the order of the type arguments.
 * BattleEvents, ResearchEvents and ScheduleEvents listen to the controllers and trigger the
 * battle, research and job events here.
 */
namespace Game.View.VisualScripting;

// What happens in the location as a whole. The game itself does not raise the two construction events.

public sealed class EventBattleStarted() : VisualScriptingEvent<EventBattleStarted, IBattleController>("battle");

public sealed class EventBattleFinished() : VisualScriptingEvent<EventBattleFinished, IBattleController>("battle");

public sealed class EventEnemyDefeated() : VisualScriptingEvent<EventEnemyDefeated, Fightable>("fightable");

public sealed class EventModuleResearchStart() : VisualScriptingEvent<EventModuleResearchStart, ModuleDescriptor>("descriptor");

public sealed class EventModuleResearchEnd() : VisualScriptingEvent<EventModuleResearchEnd, ModuleDescriptor>("descriptor");

/// <summary>
/// ScheduleEvents takes id and info from the same controller that it passes third, so the three
/// outputs agree.
/// </summary>
public sealed class EventScheduleJobStart()
    : VisualScriptingEvent<EventScheduleJobStart, JobId, JobInfo, JobController>("id", "info", "controller");

public sealed class EventScheduleJobFinish()
    : VisualScriptingEvent<EventScheduleJobFinish, JobId, JobInfo, JobController>("id", "info", "controller");

public sealed class EventConstructionFinish() : VisualScriptingEvent<EventConstructionFinish, ConstructableModule>("constructable");

public sealed class EventConstructionVacant() : VisualScriptingEvent<EventConstructionVacant, ConstructableModule>("constructable");
