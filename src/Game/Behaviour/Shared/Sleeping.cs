namespace Orvelle.FSM.SubState;

/// <summary>The night.</summary>
public abstract class Sleeping : UnitLogic
{
    /// <summary>Goes home and lies in a bed until the state is left.</summary>
    public sealed class Sleep(JobId sleepId, ModuleId bedId) : UnitStateLogic
    {
        public override async Routine RunAsync(CancellationToken ct)
        {
            if (!UnitView.IsInsideHomeModule())
                await WalkHome(ct);
            if (UnitView.TryUse(bedId, ct, reuseOnComplete: true, picking: Picking.Nearest))
                UnitView.SetPreviousJob(sleepId);
        }

        protected override void OnDisable() => UnitView.CleanUp();
    }
}
