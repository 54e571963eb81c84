/*
 * Translates the events of one UnitView into the static graph events, adding the view as the first
 * argument. OnStart looks for the view and the graph variables on its own scene object, then
 * attaches the relays, the module listener and the param bindings in that order. Events reach the
 * whole world through the event classes, whereas variables are written only to the object's own
 * GraphVariables.
 */
namespace Game.View.VisualScripting;

/// <summary>Passes on what its unit does as graph events, and keeps the unit's module and chosen params in its variables.</summary>
public sealed class UnitBroker : Component
{
    public const string ModuleVariable = "module";

    [Inject] private LocationView locationView = null!;

    /// <summary>Each becomes a variable named after it in lower case.</summary>
    public IReadOnlyList<ParamId> ParamsAsVars { get; init; } = [];

    protected override void OnStart()
    {
        // Both are needed: if either is missing, not even the events are relayed.
        if (SceneObject.Find<UnitView>() is not { } unit || SceneObject.Find<GraphVariables>() is not { } variables) return;
        RelayEvents(unit);
        FollowModule(unit, variables);
        // A param that the unit lacks is skipped and gets no variable.
        foreach (var id in ParamsAsVars)
            if (unit.Unit.TryGetParam(id, out var param)) Bind(param, value => variables.Set(id.ToLocalizationId(), value));
    }

    private void RelayEvents(UnitView unit)
    {
        Relay(unit.OnPersisted, EventUnitPersistent.Trigger);
        Relay(unit.OnInteractPlaceStart, EventUnitPlaceActionStart.Trigger);
        Relay(unit.OnInteractPlaceFinish, EventUnitPlaceActionFinish.Trigger);
        Relay(unit.OnInteractUnitStart, EventUnitInteractUnitStart.Trigger);
        Relay(unit.OnInteractUnitFinish, EventUnitInteractUnitFinish.Trigger);
        Relay(unit.OnUsageStart, EventUnitUsingStart.Trigger);
        Relay(unit.OnUsageFinish, EventUnitUsingFinish.Trigger);
        Relay(unit.OnMoveStart, EventUnitMoveStart.Trigger);
        Relay(unit.OnMoveFinish, EventUnitMoveFinish.Trigger);
        Relay(unit.OnInteractCartStart, EventUnitInteractCartStart.Trigger);
        Relay(unit.OnInteractCartFinish, EventUnitInteractCartFinish.Trigger);
        Relay(unit.OnCleanStart, EventUnitCleanStart.Trigger);
        Relay(unit.OnCleanFinish, EventUnitCleanFinish.Trigger);
        Relay(unit.OnGoStart, EventUnitGoStart.Trigger);
        // The end of a walk is published as EventUnitCome, so that is the hook name scripts meet.
        Relay(unit.OnGoFinish, EventUnitCome.Trigger);
        // The value can be null, which scripts receive as false.
        Listen(unit.IsFollowing.OnChanged, isFollowing => EventUnitFollowing.Trigger(unit, isFollowing ?? false));
        Listen(unit.IsFollowed.OnChanged, isFollowed => EventUnitFollowed.Trigger(unit, isFollowed ?? false));

        // The source supplies one argument and Trigger wants two; the captured unit fills the
        // first.
        void Relay<T>(Event<T> source, System.Action<UnitView, T> trigger) => Listen(source, argument => trigger(unit, argument));
    }

    private void FollowModule(UnitView unit, GraphVariables variables)
    {
        Listen(unit.Unit.State.ModuleChanged, (descriptor, _) =>
        {
            // The result is not checked: when no view is found for the descriptor, the variable
            // and the event still get what TryGet left in module.
            locationView.TryGet(descriptor, out var module);
            // Set before the event is triggered, so a script that reacts to the event already
            // reads the new module from the variable.
            variables.Set(ModuleVariable, module);
            EventUnitModuled.Trigger(unit, module);
        });
        // The module held at the start only fills the variable; no EventUnitModuled is triggered
        // for it.
        if (locationView.TryGet(unit.Unit.State.ModuleDescriptor, out var current)) variables.Set(ModuleVariable, current);
    }
}
