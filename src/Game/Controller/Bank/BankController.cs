using Core.Time;
using Core.Trade;

namespace Game.Controller.Bank;

/// <summary>Turns the time in which a location was not played, up to its "BankDuration", into a reward to collect.</summary>
public sealed class BankController : IStartable
{
    private const double DefaultBankSeconds = 3600;

    private readonly LocationController location;
    private readonly ScheduleInfo scheduleInfo;
    private readonly UnitsController units;
    private readonly IParamsContainer paramsContainer;
    private readonly TradeController trade;
    private readonly ReactiveValue<BankReward> reward = new(BankReward.Empty);
    private readonly ParamAccumulator? bankDuration;
    private ParamAccumulator? moneySoftGenerator;

    public BankController(
        LocationController location, ScheduleInfo scheduleInfo, UnitsController units, IParamsContainer paramsContainer,
        TradeController trade)
    {
        (this.location, this.scheduleInfo, this.units, this.paramsContainer, this.trade) =
            (location, scheduleInfo, units, paramsContainer, trade);
        if (ParamIds.TryGet("BankDuration", out var durationId)
            && paramsContainer.TryAddOrGetParam(durationId, DefaultBankSeconds, out var duration))
            bankDuration = duration as ParamAccumulator;
        bankDuration?.OnChanged.AddListener(SetLimit);
        SetLimit(bankDuration?.Value ?? DefaultBankSeconds);

        var absence = location.Absence;
        absence.Absence.OnChanged.AddListener(UpdateReward, absence.Absence.Value);
        location.OnWillActivate.AddListener(willBeActive =>
        {
            // Time spent in other locations counts from its first second.
            if (willBeActive)
                absence.SetDurationMin(TimeSpan.FromSeconds(1), updateAbsence: false);
        });
        location.OnAbsenceEnded.AddListener((_, following) =>
        {
            if (following.IsVerified)
                absence.ResetDurationMin(updateAbsence: false);
        });
    }

    public IReadOnlyReactive<BankReward> Reward => reward;

    /// <summary>The longest absence that counts, in seconds.</summary>
    public IParam? BankDuration => bankDuration;

    private IEnumerable<UnitInfo> LeavingKinds => units.Infos.Where(kind => !kind.IsStayEndless);

    public void Start() => FindGeneratorAsync().Forget();

    public void AddBankDuration(string sourceId, TimeSpan duration) => bankDuration?.Add(sourceId, duration.TotalSeconds);

    public void RemoveBankDuration(string sourceId) => bankDuration?.UnAdd(sourceId);

    /// <summary>The income of a period of real time.</summary>
    /// <param name="shouldBeMaximum">Counts at least the base income, and the income before multipliers.</param>
    public IReadOnlyList<IMoney> GetRewardMoney(TimeSpan period, bool shouldBeMaximum)
    {
        if (moneySoftGenerator is not { } income)
            return [];
        var rate = shouldBeMaximum ? Math.Max(location.Info.MoneySoftBaseIncome, Math.Max(income.Sum, income.Value)) : income.Value;
        return [paramsContainer.Info.SoftMoney(rate * (period * scheduleInfo.TimeSpeed).TotalHours)];
    }

    /// <summary>The guests who would leave in a period of real time.</summary>
    /// <param name="useExitRequirements">Takes the number of beds and the staff that a departure needs into account.</param>
    public IReadOnlyDictionary<UnitId, int> GetRewardUnitsExitCount(TimeSpan period, bool useExitRequirements) =>
        (useExitRequirements ? UnitsGroups.All.SelectMany(group => ExitsByCapacity(group, period)) : ExitsByChance(period))
        .Where(exits => exits.Count >= 1)
        .GroupBy(exits => exits.Kind, exits => exits.Count)
        .ToDictionary(counts => counts.Key, counts => counts.Sum());

    /// <summary>Pays the reward, its money multiplied, and ends the absence.</summary>
    public void ApplyReward(float multiplier) => ApplyReward(reward.Value, multiplier);

    /// <summary>Pays a reward of this absence as it was shown, though the income has changed since, and ends the absence.</summary>
    public void ApplyReward(BankReward applied, float multiplier)
    {
        foreach (var money in applied.Money)
        {
            var paid = money.Clone();
            paid.Amount *= multiplier;
            trade.Earn(paid);
        }

        foreach (var (unitId, count) in applied.UnitExitsCount)
            units.AddExitsCount(unitId, count);
        location.Absence.Reset();
    }

    private IEnumerable<(UnitId Kind, int Count)> ExitsByCapacity(UnitsGroup group, TimeSpan period)
    {
        var capacity = units.GetCapacityIsolated(group);
        if (capacity < 1)
            return [];
        var kinds = LeavingKinds
            .Where(kind => kind.Group <= group && kind.AmountMax > 0
                && (kind.ExitRequireUnitId is null || units.GetCountAll(kind.ExitRequireUnitId) > 0))
            .ToList();
        var totalChance = kinds.Sum(kind => kind.SpawnProbability);
        var guestDays = period.TotalDays * capacity * scheduleInfo.TimeSpeed;
        return kinds.Select(kind =>
            (kind.Id, (guestDays * kind.SpawnProbability / ((kind.StayDuration.TotalDays + 1) * totalChance) + 0.5).TruncateToInt()));
    }

    private IEnumerable<(UnitId Kind, int Count)> ExitsByChance(TimeSpan period) => LeavingKinds.Select(kind =>
        (kind.Id, (period * scheduleInfo.TimeSpeed * kind.SpawnProbability * 1.1f / kind.StayDuration + 0.25).TruncateToInt()));

    private async Routine FindGeneratorAsync()
    {
        while (!paramsContainer.TryGetIncome(out moneySoftGenerator))
            await Wait.Frame();
        moneySoftGenerator.OnChanged.AddListener(_ => UpdateReward(location.Absence.Absence.Value));
    }

    private void SetLimit(double seconds) => location.Absence.SetDurationMax(TimeUtility.FromSeconds(seconds), updateAbsence: true);

    private void UpdateReward(Absence absence) => reward.Value = absence.IsAny
        ? new BankReward(absence, GetRewardMoney(absence.Duration, false), GetRewardUnitsExitCount(absence.Duration, true))
        : BankReward.Empty;
}
