using Content.Kit;
using Game.Controller.Schedule;
using Game.Data.Modules;
using Game.Data.Schedule;
using Game.View.Interaction;
using Game.View.Locations;
using Game.View.Modules;
using Game.View.Units;
using Orvelle.FSM;
using Orvelle.Helpers.Extensions;

namespace Content.Behaviour;

/// <summary>The small states and conditions that hold the graphs together.</summary>
internal static class Chores
{
    /// <summary>
    /// A guest who was on the way in or out when the player left the lodge is not standing anywhere on the player's return.
    /// </summary>
    public sealed class Arrive : UnitStateLogic
    {
        public override async Routine RunAsync(CancellationToken ct)
        {
            await Wait.Frame(ct);
            UnitView.RemoveSelf();
        }

        protected override void OnEnable() => UnitView.SpawnAny(Modules.Reception);
    }

    public sealed class NotCheckedOut : ConditionTransition
    {
        protected override bool IsDue =>
            !UnitView.Unit.TryGetParam(Params.Recovery, out var recovery) || recovery.Value < UnitView.RecoveryThreshold;
    }

    public sealed class DropItems : UnitStateLogic
    {
        protected override void OnEnable() => UnitView.DropItems();
    }

    /// <summary>Spares the guests queueing on an empty lot.</summary>
    public sealed class NoCanteen : ConditionTransition
    {
        protected override bool IsDue => !UnitView.EnumerateUsables(Modules.ServingTable).Any(table => table.AllowStartAction);
    }

    /// <summary>
    /// Fires once, when a module of the kind stands while the job runs. Beside a job's start in a vote, it keeps that vote from
    /// counting after the job is over.
    /// </summary>
    public sealed class IsBuiltDuring(ModuleId moduleId, JobId jobId) : PollingTransition
    {
        [Inject] private ScheduleController schedule = null!;
        [Inject] private LocationView location = null!;

        protected override bool IsDue => schedule.IsRunning(jobId) && location.Location.GetOwned(moduleId).Any();
    }

    /// <summary>Walks to the nearest module of the kind.</summary>
    public sealed class Visit(ModuleId moduleId) : UnitStateLogic
    {
        public override Routine RunAsync(CancellationToken ct) => WalkTo(moduleId, ct);
    }

    /// <summary>Fires for a guest who has come home to find every bed there taken.</summary>
    public sealed class FoundNoBed : PollingTransition
    {
        [Inject] private UnitView unitView = null!;

        protected override bool IsDue => unitView.CurrentUsable is null && unitView.Agent.HasArrived;

        protected override bool PausesFirst => true;

        protected override Waiting PauseAsync(CancellationToken ct) => Wait.Seconds(5, ct);
    }

    /// <summary>Takes any free bed in the lodge.</summary>
    public sealed class SeekBed : UnitStateLogic
    {
        public override async Routine RunAsync(CancellationToken ct)
        {
            while (!UnitView.TryUseAny(Modules.Bed, ct, reuseOnComplete: true))
            {
                await WalkHome(ct);
                await Pause.Between(4, 8, ct);
            }
        }
    }

    /// <summary>A warden's round, in an order of the warden's own, with the beat by the gate and some training after each.</summary>
    public sealed class Patrol : UnitStateLogic
    {
        [Inject] private LocationView location = null!;
        private ShufflerModuleIds? round;

        // Filled anew at each stop, in a list of this warden's own.
        private List<ModuleView>? owned;

        public override async Routine RunAsync(CancellationToken ct)
        {
            round ??= new ShufflerModuleIds { InputList = [Modules.Reception, Modules.Yard, Modules.DinningRoom, Modules.Rooms] };
            while (!ct.IsCancellationRequested)
            {
                foreach (var stop in round.Result)
                {
                    if (OwnedViews(stop).GetRandom() is not { } place)
                        continue;
                    await WalkTo(place, ct, MoveSpeed.Walk);
                    await Pause.Between(2, 5, ct);
                }

                await WalkBeatAsync(ct);
                await UsageFinishOrHome(UnitView.TryUse(Modules.TrainingDummy, ct, MoveSpeed.Walk), ct);
                await Pause.Between(2, 5, ct);
            }
        }

        private List<ModuleView> OwnedViews(ModuleId stop)
        {
            (owned ??= []).Clear();
            if (location.TryGet(stop, out var views))
            {
                for (var i = 0; i < views.Count; i++)
                {
                    if (views[i].IsOwned)
                        owned.Add(views[i]);
                }
            }

            return owned;
        }

        private async Routine WalkBeatAsync(CancellationToken ct)
        {
            if (location.GetInteractablePlaces().FirstOrDefault(place => place.SceneObject.Name == Fixtures.BeatName) is { } beat
                && beat.TryStartAction(UnitView, Picking.Fast, out var walk))
                await UnitView.InteractAsync(walk, MoveSpeed.Walk, ct);
            ct.ThrowIfCancellationRequested();
        }
    }
}
