/*
 * Declares the graph events about a single unit, each with the UnitView concerned as its first
 * output. UnitBroker triggers those that come from the view itself, UnitsBroker the intents, and
 * NecessitiesEvents the critical and fatal ones. The events are shared by all units of the world,
 * so a script interested in one unit has to compare the first output. That output is called user,
 * actor or unit depending on the event.
 */
namespace Game.View.VisualScripting;

// What a unit does and what happens to it. The game itself does not raise the necessity event.

public sealed class EventUnitUsingStart() : VisualScriptingEvent<EventUnitUsingStart, UnitView, UsableModule>("user", "usable");

public sealed class EventUnitUsingFinish() : VisualScriptingEvent<EventUnitUsingFinish, UnitView, UsableModule>("user", "usable");

public sealed class EventUnitPlaceActionStart()
    : VisualScriptingEvent<EventUnitPlaceActionStart, UnitView, InteractablePlace>("actor", "place");

public sealed class EventUnitPlaceActionFinish()
    : VisualScriptingEvent<EventUnitPlaceActionFinish, UnitView, InteractablePlace>("actor", "place");

public sealed class EventUnitInteractUnitStart()
    : VisualScriptingEvent<EventUnitInteractUnitStart, UnitView, InteractableUnit>("actor", "interactable");

public sealed class EventUnitInteractUnitFinish()
    : VisualScriptingEvent<EventUnitInteractUnitFinish, UnitView, InteractableUnit>("actor", "interactable");

public sealed class EventUnitInteractCartStart()
    : VisualScriptingEvent<EventUnitInteractCartStart, UnitView, InteractableCart>("actor", "cart");

public sealed class EventUnitInteractCartFinish()
    : VisualScriptingEvent<EventUnitInteractCartFinish, UnitView, InteractableCart>("actor", "cart");

public sealed class EventUnitMoveStart() : VisualScriptingEvent<EventUnitMoveStart, UnitView, Moveable>("actor", "moveable");

public sealed class EventUnitMoveFinish() : VisualScriptingEvent<EventUnitMoveFinish, UnitView, Moveable>("actor", "moveable");

public sealed class EventUnitCleanStart() : VisualScriptingEvent<EventUnitCleanStart, UnitView, GarbageItemView>("actor", "item");

public sealed class EventUnitCleanFinish() : VisualScriptingEvent<EventUnitCleanFinish, UnitView, GarbageItemView>("actor", "item");

public sealed class EventUnitGoStart() : VisualScriptingEvent<EventUnitGoStart, UnitView, SceneObject>("unit", "place");

/// <summary>
/// Counterpart of EventUnitGoStart, triggered from the view's OnGoFinish with the same kind of
/// place.
/// </summary>
public sealed class EventUnitCome() : VisualScriptingEvent<EventUnitCome, UnitView, SceneObject>("unit", "place");

/// <summary>
/// Triggered for both directions of the change: true when the unit begins to follow, false when it
/// stops or the value becomes null.
/// </summary>
public sealed class EventUnitFollowing() : VisualScriptingEvent<EventUnitFollowing, UnitView, bool>("unit", "isFollowing");

public sealed class EventUnitFollowed() : VisualScriptingEvent<EventUnitFollowed, UnitView, bool>("unit", "isFollowed");

public sealed class EventUnitPersistent() : VisualScriptingEvent<EventUnitPersistent, UnitView, bool>("unit", "isPersistent");

/// <summary>
/// The module can be null, so scripts must handle a unit without one.
/// </summary>
public sealed class EventUnitModuled() : VisualScriptingEvent<EventUnitModuled, UnitView, ModuleView?>("unit", "module");

/// <summary>
/// Triggered only if the unit has a view in the scene; intents of other units are dropped by
/// UnitsBroker.
/// </summary>
public sealed class EventUnitIntent() : VisualScriptingEvent<EventUnitIntent, UnitView, IntentId>("unit", "intent");

public sealed class EventUnitNecessity() : VisualScriptingEvent<EventUnitNecessity, UnitView, float>("unit", "total");

/// <summary>
/// Can come repeatedly for the same unit: each critical change triggers it as long as the infirmary
/// counts the unit as critical.
/// </summary>
public sealed class EventUnitCritical() : VisualScriptingEvent<EventUnitCritical, UnitView>("unit");

/// <summary>
/// Triggered only when the fatal flag turns up as true; a change to false passes silently.
/// </summary>
public sealed class EventUnitFatal() : VisualScriptingEvent<EventUnitFatal, UnitView>("unit");
