using Game.Controller.FightingArena;
using Game.Data.Modules;
using Game.View.Locations;
using Game.View.Units;
using Game.View.VisualScripting;
using Orvelle.FSM;

namespace Content.Behaviour;

/// <summary>The evening's show: the promoter and two guests in the ring, and others on the benches.</summary>
internal static class Arena
{
    private static bool IsOn(this FightingArenaController arena) =>
        arena.IsArenaWork() && arena.CurrentModeName != FightingArenaController.DefaultMode;

    /// <summary>Fires during the show when one of the pieces has a place for the unit.</summary>
    public sealed class PlaceIsFree(params ModuleId[] furniture) : ConditionTransition
    {
        [Inject] private FightingArenaController arena = null!;
        [Inject] private LocationView location = null!;

        protected override bool IsDue => arena.IsOn() && HasPlace();

        protected override IEnumerable<EventBase> Signals => [EventScheduleJobStart.OnTriggered, UnitView.OnGoFinish];

        // Tested at each of the unit's arrivals and at the start of every job, so without a closure.
        private bool HasPlace()
        {
            foreach (var piece in furniture)
            {
                if (location.HasPlaceFor(UnitView, piece))
                    return true;
            }

            return false;
        }
    }

    /// <summary>Takes a place at the first of the pieces that has one, and keeps it.</summary>
    public sealed class Attend(params ModuleId[] furniture) : UnitStateLogic
    {
        public override Routine RunAsync(CancellationToken ct)
        {
            _ = furniture.Any(piece => UnitView.TryUseAny(piece, ct, MoveSpeed.Run, reuseOnComplete: true));
            return Routine.Completed;
        }
    }

    public sealed class ShowEnds : PollingTransition
    {
        [Inject] private FightingArenaController arena = null!;

        protected override bool IsDue => !arena.IsOn();
    }
}
