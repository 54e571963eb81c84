/*
 * Drives one staff card from the state of the units controller. OnStart fills in what stays fixed,
 * subscribes to changes, and calls UpdateUI, which works out the changing part afresh each time.
 * The buttons' handlers do not touch the card: hiring goes through BuyUnit and firing through
 * Remove, and the card catches up when the controller reports a unit added or removed.
 */
using Game.Controller.FightingArena;
using static Game.Data.Units.UnitsGroupInfo;

namespace Game.UI.Units;

/// <summary>The card of one kind of staff: how many there are, what they cost, and the buttons that hire and fire.</summary>
public sealed class UnitStaffUI : Component
{
    [Inject] private UnitsController units = null!;
    [Inject] private ParamsInfo paramsInfo = null!;
    [Inject] private ResearchController research = null!;
    [Inject] private FightingArenaController arena = null!;
    [Inject] private ScheduleController schedule = null!;

    private IParam? unitCapacity;

    public required Image Avatar { get; init; }
    public required LocalizeText TitleLabel { get; init; }
    public required LocalizeText DescriptionLabel { get; init; }
    public required LocalizeText CountLabel { get; init; }
    public required LocalizeText SalaryLabel { get; init; }
    public required LocalizeText SalaryTotalLabel { get; init; }
    public required Graphic Panel { get; init; }
    public required IReadOnlyList<Graphic> PanelForegrounds { get; init; }
    public required Palette NormalColors { get; init; }
    public required Palette EmptyColors { get; init; }

    /// <summary>Its parent stands in for the fire button while the staff cannot be spared.</summary>
    public required LocalizeText FireLock { get; init; }

    public required Button FireButton { get; init; }
    public required TradeButton HireButton { get; init; }
    public required IReadOnlyList<SceneObject> EmptyWarnings { get; init; }
    /// <summary>Shown in place of the hire button while every place is taken.</summary>
    public required SceneObject FullWarning { get; init; }

    [Inject] public UnitInfo UnitInfo { get; private set; } = null!;

    /// <summary>What all of this kind add to the hourly income; negative.</summary>
    public ReactiveValue<double> SalaryTotal { get; } = new();

    /// <summary>
    /// Arena staff are held back while there is arena work, however many they are. Research staff
    /// are held back during research only when a single unit is left in the group, counted across
    /// its kinds: with two kinds of one unit each, neither is locked.
    /// </summary>
    private bool IsIndispensable => UnitInfo.GroupInfo.Influence switch
    {
        InfluenceType.Arena => arena.IsArenaWork(),
        InfluenceType.Research => research.IsAnyResearching() && units.Get(UnitInfo.Group).Count() == 1,
        _ => false,
    };

    protected override void OnStart()
    {
        Avatar.Sprite = UnitInfo.Avatar;
        (TitleLabel.Id, DescriptionLabel.Id) = (UnitInfo.Id.ToLocalizationId(), UnitInfo.Id.ToLocalizationDescriptionId());
        FireLock.Id = UnitInfo.GroupInfo.ButtonLocalizationId;
        // With no capacity param there is nothing to listen to, and GetPlaces falls back on the
        // kind's AmountMax.
        if (units.TryGetCapacity(UnitInfo.Group, out unitCapacity))
            Listen(unitCapacity.OnChanged, UpdateUI);
        Listen(units.OnUnitAdded, UpdateForColleague);
        Listen(units.OnUnitRemoved, UpdateForColleague);
        Listen(units.OnQuotaAdded, UpdateUI);
        Listen(HireButton.OnPaid, BuyUnit);
        Listen(FireButton.OnClick, () => units.Remove(UnitInfo.Id));
        if (UnitInfo.GroupInfo.Influence == InfluenceType.Arena)
        {
            Listen(schedule.OnJobStarted, UpdateUI);
            Listen(schedule.OnJobFinished, UpdateUI);
        }
        else if (UnitInfo.GroupInfo.Influence == InfluenceType.Research)
        {
            Listen(research.OnModuleResearchEnd, UpdateUI);
        }

        UpdateUI();
    }

    private void UpdateForColleague(UnitController unit)
    {
        // Compared by group, not kind, because the research lock counts the whole group: a
        // colleague of another kind leaving can lock this card.
        if (unit.Info.Group == UnitInfo.Group)
            UpdateUI();
    }

    private void BuyUnit(IMoney price)
    {
        // The quota goes before the unit is added, so that the refresh after the addition finds it
        // spent.
        if (price is MoneyFree)
            units.TakeQuota(UnitInfo.Group);
        units.Add(UnitInfo.Id, persist: true);
    }

    private void UpdateUI()
    {
        var (count, capacity) = (units.Get(UnitInfo.Id).Count, units.GetPlaces(UnitInfo));
        CountLabel.Arguments = [count, capacity];
        // Wages are the kind's stay effect on income: -5 each for 3 units makes -15. A kind
        // without that effect keeps SalaryTotal at 0 and its labels as laid out.
        if (UnitInfo.StayEffects.TryGet(paramsInfo.GetLinked(ParamIds.MoneySoft, LinkedParamPurpose.Generator), out var salary))
        {
            SalaryTotal.Value = salary.Value * count;
            SalaryLabel.SetArgument(0, salary.Value);
            SalaryTotalLabel.SetArgument(0, SalaryTotal.Value);
        }

        // At most one of fire button and lock shows, and neither when there is no one to fire.
        var isLocked = count > 0 && IsIndispensable;
        FireButton.SceneObject.IsActive = count > 0 && !isLocked;
        FireLock.SceneObject.Parent?.IsActive = isLocked;
        EmptyWarnings.ForEach(warning => warning.IsActive = count == 0);
        var colors = count > 0 ? NormalColors : EmptyColors;
        Panel.Color = colors.Panel;
        PanelForegrounds.ForEach(part => part.Color = colors.Foreground);

        // A quota for the group makes the next hire free, and BuyUnit knows it by the MoneyFree. A
        // kind without a fee leaves the button's price untouched.
        if (UnitInfo.FeeOf() is { } fee)
            HireButton.Money = units.Quotas.Contains(UnitInfo.Group) ? new MoneyFree() : fee;
        // Exactly one of button and warning shows. A capacity that fell below the count, say 4 in
        // 3 places, still counts as full.
        HireButton.SceneObject.IsActive = count < capacity;
        FullWarning.IsActive = count >= capacity;
    }

    public readonly record struct Palette(Color Panel, Color Foreground);
}
