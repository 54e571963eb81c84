namespace Orvelle.FSM;

/// <summary>Potters between home and the first of the work modules that is free.</summary>
public abstract class WorkshopLogic(ModuleId[] workModuleIds) : UnitStateLogic
{
    public override async Routine RunAsync(CancellationToken ct)
    {
        while (!ct.IsCancellationRequested)
        {
            await WalkHome(ct);
            await Pause.Between(1, 2, ct);
            if (UnitView.TryUseFirst(workModuleIds, ct, MoveSpeed.Run, Picking.Fast))
                await UsageFinish(ct);
            await Pause.Between(1, 2, ct);
        }
    }
}
