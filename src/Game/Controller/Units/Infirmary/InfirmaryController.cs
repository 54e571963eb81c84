/*
 * Listens to the needs of tracked units and, when the sickness need turns critical, sets a random
 * infirmary as the unit's module. The constructor also passes in the units tracked before it was
 * created.
 */
using Game.Controller.Units.Necessities;

namespace Game.Controller.Units.Infirmary;

/// <summary>Assigns a unit that falls ill to the infirmary, unless it is past help, busy elsewhere or about to leave.</summary>
public sealed class InfirmaryController
{
    private readonly InfirmaryInfo info;
    private readonly LocationController location;
    private readonly NecessitiesController necessities;
    private readonly RecoveryInfo recovery;

    public InfirmaryController(InfirmaryInfo info, LocationController location, NecessitiesController necessities, RecoveryInfo recovery)
    {
        (this.info, this.location, this.necessities, this.recovery) = (info, location, necessities, recovery);
        necessities.OnUnitNecessityAdded.AddListener(ListenUnitNecessity, necessities.UnitNecessities.Values);
    }

    /// <summary>The unit is ill.</summary>
    public bool IsCritical(UnitController unit) =>
        necessities.UnitNecessities.TryGetValue(unit, out var necessity) && necessity.IsCritical(info.SickParamId);

    private void ListenUnitNecessity(UnitNecessity necessity)
    {
        var unit = necessity.Unit;

        // A unit that comes back from the save in treatment is still ill.
        if (unit.State.HasModule && unit.State.ModuleDescriptor.Id == info.InfirmaryModuleId
            && necessities.TryGet(info.SickParamId, out var sickness) && unit.TryGetParam(info.SickParamId, out var health))
        {
            // Puts the need between GoldenInv times the critical threshold and the threshold
            // itself, so the restored unit counts as critical again.
            health.Value = Rng.Range(sickness.ThresholdCritical * Const.GoldenInv, sickness.ThresholdCritical);
        }

        // Checked once, when the unit is registered: one that has already reached its stay
        // threshold gets no listener.
        if (unit.TryGetParam(recovery.RecoveryParamId, out var recovered) && recovered.Value >= unit.Info.StayParamThreshold)
            return;
        necessity.OnCritical.AddListener((paramId, isCritical) =>
        {
            // UnitNecessity updates its fatal set before it raises OnCritical, so a single drop
            // through both thresholds is already seen as fatal here.
            if (isCritical && paramId == info.SickParamId && !necessity.IsFatal(paramId) && !unit.State.HasModule
                && location.Get(info.InfirmaryModuleId).GetRandom() is { } infirmary)
            {
                unit.State.SetModule(infirmary.Descriptor);
            }
        });
    }
}
