namespace Orvelle.FSM.SubState;

/// <summary>Restoring a need.</summary>
public abstract class ReplenishmentParameter : UnitLogic
{
    /// <summary>Uses a random one of the modules, again and again, until the state is left.</summary>
    public sealed class ReplenishmentInit(IReadOnlyList<ModuleId> moduleIds) : UnitStateLogic
    {
        /// <summary>Where the unit runs to first.</summary>
        public ModuleId? TargetModuleId { get; init; }

        public bool ReuseOnComplete { get; init; }

        public override async Routine RunAsync(CancellationToken ct)
        {
            // Left often, mostly in one of its waits: it ends there quietly, without a throw.
            if (TargetModuleId is not null && await WalkTo(TargetModuleId, ct, MoveSpeed.Run).Quietly())
                return;
            while (!ct.IsCancellationRequested)
            {
                if (!UnitView.CurrentUsable.IsAlive()
                    && (await Pause.Between(1, 2, ct).Quietly() || await UsageFinishOrHome(TryFindUseModule(ct), ct).Quietly()))
                {
                    return;
                }

                if (await Pause.Between(1, 2, ct).Quietly())
                    return;
            }
        }

        private bool TryFindUseModule(CancellationToken ct)
        {
            List<ModuleId> order = [.. moduleIds];
            order.Shuffle();
            return order.Exists(moduleId => UnitView.TryUseAny(moduleId, ct, MoveSpeed.Run, ReuseOnComplete));
        }
    }
}
