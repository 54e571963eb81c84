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
            if (TriesToUse(ct))
                await UsageFinish(ct);
            await Pause.Between(1, 2, ct);
        }
    }

    /// <summary>Tries the modules in order, up to the first that takes the unit, without a closure at each round.</summary>
    private bool TriesToUse(CancellationToken ct)
    {
        foreach (var moduleId in workModuleIds)
        {
            if (UnitView.TryUse(moduleId, ct, MoveSpeed.Run, picking: Picking.Fast))
                return true;
        }

        return false;
    }
}
