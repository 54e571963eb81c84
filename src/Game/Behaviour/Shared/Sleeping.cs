namespace Orvelle.FSM.SubState;

/// <summary>The night.</summary>
public abstract class Sleeping : UnitLogic
{
    /// <summary>Goes home and lies in a bed until the state is left.</summary>
    public sealed class Sleep(JobId sleepId, ModuleId bedId) : UnitStateLogic
    {
        /// <summary>Worn from bedtime until getting up.</summary>
        public UnitSkinId? Nightwear { get; init; }

        public override async Routine RunAsync(CancellationToken ct)
        {
            if (!UnitView.IsInsideHomeModule())
                await WalkHome(ct);
            if (UnitView.TryUse(bedId, ct, reuseOnComplete: true, picking: Picking.Nearest))
                UnitView.SetPreviousJob(sleepId);
        }

        protected override void OnEnable()
        {
            if (Nightwear is not null)
                UnitView.ApplySkin(Nightwear);
        }

        protected override void OnDisable()
        {
            UnitView.CleanUp();
            if (Nightwear is not null)
                UnitView.DiscardSkin(Nightwear);
        }
    }
}
