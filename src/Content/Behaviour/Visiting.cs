/*
 * Runs both sides of a parlour visit. Host seats the guest and then adds one visitor unit with the
 * same module descriptor; the visitor's own graph has the single state Call, which sits at that
 * table until no other unit shares the descriptor, then leaves. The two never signal each other:
 * the descriptor in the units' state is their only link.
 */
using Game.Controller.Units;
using Game.Data.Units;
using Game.View.Locations;
using Game.View.Modules;
using Game.View.Units;
using Game.View.VisualScripting;
using Orvelle.FSM;
using Orvelle.FSM.Data;

namespace Content.Behaviour;

/// <summary>A guest who is sent to a table in the parlour has a visitor come, who stays as long as the guest does.</summary>
internal static class Visiting
{
    public static GraphAsset VisitorGraph()
    {
        var graph = new GraphBuilder();
        graph.Initial("Calling", new Call());
        return graph.Build();
    }

    public sealed class IsExpected(bool expected) : ConditionTransition
    {
        /// <summary>
        /// Groups as (Id == VisitPlace) == expected, so with expected false it is due for any other
        /// module.
        /// </summary>
        protected override bool IsDue => UnitView.Unit.State.ModuleDescriptor.Id == Modules.VisitPlace == expected;

        protected override IEnumerable<EventBase> Signals => [EventUnitModuled.OnTriggered];
    }

    public sealed class Host : UnitStateLogic
    {
        [Inject] private UnitsController units = null!;
        [Inject] private VisitingInfo visiting = null!;

        public override async Routine RunAsync(CancellationToken ct)
        {
            // The guest is sent for inside the clock's tick, in which no unit may be added.
            await Wait.Frame(ct);
            // Tries once a second until the module has a usable table and TryUse accepts the
            // guest.
            while (UnitView.Module?.SceneObject.Find<UsableModule>() is not { } table || !UnitView.TryUse(table, ct, reuseOnComplete: true))
                await Wait.Seconds(1, ct);

            var place = UnitView.Unit.State.ModuleDescriptor;
            // One visitor per place: a second Host run finds the first visitor by its descriptor
            // and adds nobody.
            if (units.GetInfo(visiting.VisitorUnit) is null
                || units.Get(visiting.VisitorUnit).Any(visitor => visitor.State.ModuleDescriptor == place))
                return;
            units.Add(visiting.VisitorUnit, persist: false);
            // Takes the last unit listed to be the one just added, so nothing may be awaited in
            // between.
            units.Get(visiting.VisitorUnit)[^1].State.SetModule(place);
        }
    }

    private sealed class Call : UnitStateLogic
    {
        [Inject] private LocationView location = null!;
        [Inject] private UnitsController units = null!;

        public override async Routine RunAsync(CancellationToken ct)
        {
            if (UnitView.Module?.SceneObject.Find<UsableModule>() is { } table)
            {
                using var stay = new RestartableToken();
                UnitView.TryUse(table, stay.Restart(ct), reuseOnComplete: true);
                // Skips the visitor itself, which holds the same descriptor and would otherwise
                // wait for ever.
                while (units.All.Any(unit => unit != UnitView.Unit && unit.State.ModuleDescriptor == table.Entity.Module.Descriptor))
                    await Wait.Seconds(1, ct);
            }

            UnitView.Module = null;
            await GuestFSM.Exit.LeaveAsync(UnitView, ct);
        }

        protected override void OnEnable() =>
            UnitView.Spawn(location.GetInteractablePlaces()
                .First(place => place.SceneObject.Name.Contains(GuestFSM.Exit.PlaceName)).SceneObject.Position);
    }
}
