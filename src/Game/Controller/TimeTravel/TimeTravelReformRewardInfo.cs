/*
 * Shows and delivers the unit exits that the bank computes for a period: the info class prints
 * their sum, while the controller credits the count of each unit id separately.
 */
using Core.Rewards;
using Game.Controller.Bank;

namespace Game.Controller.TimeTravel;

/// <summary>The guests' departures of some hours.</summary>
public sealed class TimeTravelReformRewardInfo(float hours) : TimeTravelRewardInfo(hours)
{

    protected override string Describe(string color, bool isDark) =>
        $"<sprite name={(isDark ? "guests_exits_dark" : "guests_exits")}><color=#{color}> "
        + $"+{Bank.GetRewardUnitsExitCount(Period, false).Values.Sum()}";
}

public sealed class TimeTravelReformRewardController(TimeTravelReformRewardInfo info, BankController bank, UnitsController units)
    : RewardController<TimeTravelReformRewardInfo>(info)
{
    public override bool CanBeDelivered => Exits.Count > 0;

    /// <summary>
    /// Asks the bank again at each read, so the check in CanBeDelivered and the later delivery each
    /// see the counts of their own moment.
    /// </summary>
    private IReadOnlyDictionary<UnitId, int> Exits => bank.GetRewardUnitsExitCount(Info.Period, useExitRequirements: false);

    public override void Deliver()
    {
        foreach (var (unitId, count) in Exits)
            units.AddExitsCount(unitId, count);
    }
}
