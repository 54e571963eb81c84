namespace Orvelle.FSM;

public abstract partial class GuestFSM
{
    public sealed class GuestGoHomeTransition : UnconditionalTransition;

    /// <summary>Sets off for home; the walk goes on after the run has ended.</summary>
    public sealed class GoHome : UnitStateLogic
    {
        public override Routine RunAsync(CancellationToken ct)
        {
            UnitView.GoHome(ct);
            return Routine.Completed;
        }
    }

    /// <summary>Fires when the guest's walk has arrived.</summary>
    public sealed class GuestRoutineTransition : TransitionLogic
    {
        [Inject] private UnitView unitView = null!;

        public override async Routine RunAsync(CancellationToken ct)
        {
            await unitView.OnGoFinish.Next(ct);
            Trigger();
        }
    }

    /// <summary>
    /// The guest's day: from home to a piece of furniture there or outside, preferring those not tried yet, and home again.
    /// </summary>
    public sealed class GuestRoutineInit(IReadOnlyList<ModuleId> outsideModuleIds) : UnitStateLogic
    {
        [Inject] private UnitsController units = null!;

        /// <summary>A guest's stay is left often, mostly in one of its waits: it ends there quietly, without a throw.</summary>
        public override async Routine RunAsync(CancellationToken ct)
        {
            while (!ct.IsCancellationRequested)
            {
                if (await Wait.Seconds(1, ct).Quietly() || await WalkHome(ct).Quietly())
                    return;
                if (ShuffleUsableModules() is [var pick, ..] && await TryAsync(pick, ct))
                    return;
                if (await Pause.Between(2, 3, ct).Quietly())
                    return;
            }
        }

        /// <summary>True when the stay was left meanwhile.</summary>
        private async Routine<bool> TryAsync(ModuleId pick, CancellationToken ct)
        {
            var isStarted = IsStaffAllowed(pick)
                && (outsideModuleIds.Contains(pick)
                    ? UnitView.TryUseAny(pick, ct, MoveSpeed.Run)
                    : UnitView.TryUse(pick, ct, MoveSpeed.Run));
            UnitView.FsmVariables.SetUseModule(pick);
            if (isStarted)
                return await UsageFinish(ct).Quietly();

            return await Pause.Between(1, 2, ct).Quietly() || await WalkHome(ct).Quietly() || await Pause.Between(1, 2, ct).Quietly();
        }

        // Filled anew at each try, into lists of this guest's own: a clone starts without its prototype's.
        private List<ModuleId>? all;
        private List<ModuleId>? untried;

        public override IStateLogic Clone()
        {
            var clone = (GuestRoutineInit)base.Clone();
            (clone.all, clone.untried) = (null, null);
            return clone;
        }

        private List<ModuleId> ShuffleUsableModules()
        {
            (all ??= []).Clear();
            (untried ??= []).Clear();
            var atHome = UnitView.HomeModule?.Submodules ?? [];
            for (var i = 0; i < atHome.Count; i++)
            {
                var piece = atHome[i];
                if (piece.IsOwned && !piece.Id.Name.Equals("bed", StringComparison.OrdinalIgnoreCase)
                    && piece.SceneObject.Find<UsableModule>() is not null)
                    all.Add(piece.Id);
            }

            all.AddRange(outsideModuleIds);
            var latest = UnitView.FsmVariables.LatestUseModules;
            foreach (var id in all)
            {
                if (!latest.Contains(id))
                    untried.Add(id);
            }

            var candidates = untried.Count > 0 ? untried : all;
            candidates.Shuffle();
            return candidates;
        }

        // Walks the pairs: it is asked at each try of every guest.
        private bool IsStaffAllowed(ModuleId moduleId)
        {
            var pairs = UnitView.FsmVariables.StaffModulePairs;
            for (var i = 0; i < pairs.Count; i++)
            {
                if (pairs[i].ModuleId == moduleId)
                    return units.GetCountPersistent(pairs[i].StaffGroup) > 0;
            }

            return true;
        }
    }

    /// <summary>Fires once for each meal. A guest who is restored during the meal appears in the canteen.</summary>
    public sealed class GuestGoEating(ModuleId canteenId, JobId eatJobId) : TransitionLogic
    {
        [Inject] private ScheduleController schedule = null!;
        [Inject] private UnitView unitView = null!;

        // Made once for each clone, which starts with its prototype's fields, instead of at each entry.
        private Action<JobController>? started;

        protected override void OnEnable()
        {
            if (started?.Target != this)
                started = Started;
            WhileEnabled.Listen(schedule.OnJobStarted, started);
            if (unitView.GetPreviousJob() == eatJobId || !schedule.IsRunning(eatJobId))
                return;
            unitView.Spawn(canteenId);
            BeginMeal();
        }

        private void Started(JobController job)
        {
            if (job.Info.Id == eatJobId && !WhileEnabled.IsOver)
                BeginMeal();
        }

        private void BeginMeal()
        {
            unitView.SetPreviousJob(eatJobId);
            Trigger();
        }
    }

    /// <summary>Fires when the next usage leaves the guest empty-handed, or was the one at the table.</summary>
    public sealed class GuestEatEnd(ModuleId canteenTable) : TransitionLogic
    {
        [Inject] private UnitView unitView = null!;

        public override async Routine RunAsync(CancellationToken ct)
        {
            var used = await unitView.OnUsageFinish.Next(ct);
            await Wait.Frame(ct);
            if (unitView.UsingItem is null || used.Entity.Id == canteenTable)
                Trigger();
        }
    }
}
