/*
 * Splits the location's totals by the names of their sources. OnStart sorts the modules into two
 * lists of descriptor strings, then finds the params and listens to those that exist; each event
 * recomputes the figures through UpdateFigures. GetSummaryEffect adds up what a list of names
 * contributed to an accumulator, so those strings must match the names the accumulator knows its
 * sources by. The module lists are made once at the start, while unit names are gathered again on
 * each update.
 */
using Common.UI;

namespace Game.UI.Locations;

/// <summary>Breaks the location's income, energy and water down by where they come from: wards, services, guests and staff.</summary>
public sealed class StatisticsModal : Component
{
    [Inject] private IParamsContainer parameters = null!;
    [Inject] private LocationController location = null!;
    [Inject] private UnitsController units = null!;
    [Inject] private ParamsInfo paramsInfo = null!;
    [Inject] private StyleInfo styleInfo = null!;

    private ParamAccumulator? moneySoftGenerator;
    private ParamAccumulator? energy;
    private ParamAccumulator? water;
    private IParam? guestsCount;
    private IParam? staffCount;
    /// <summary>
    /// Descriptor strings of the ward modules; servicesEffects holds the rest, so no name is in
    /// both and nothing is counted twice.
    /// </summary>
    private string[] wardsEffects = [];
    private string[] servicesEffects = [];

    public required ParamId EnergyId { get; init; }

    public required ParamId WaterId { get; init; }

    /// <summary>These modules, their parents and their furniture are the wards. All others are services.</summary>
    public required ModuleId WardModuleId { get; init; }

    public required UnitsGroup GuestsGroup { get; init; }

    public required UnitsGroup StaffGroup { get; init; }

    public required RoundedRect HourlyIncomePanel { get; init; }

    public required Label HourlyIncomeLabel { get; init; }

    public Label? LocationBaseIncomeLabel { get; init; }

    public Label? WardsDailyIncomeLabel { get; init; }

    public Label? GuestsDailyIncomeLabel { get; init; }

    public Label? StaffDailyIncomeLabel { get; init; }

    public Label? WardsEnergyLabel { get; init; }

    public Label? WardsWaterLabel { get; init; }

    public Label? WardsCapacityLabel { get; init; }

    public Label? WardsIncomeLabel { get; init; }

    public Label? ServicesEnergyLabel { get; init; }

    public Label? ServicesWaterLabel { get; init; }

    public Label? StaffCapacityLabel { get; init; }

    public Label? StaffIncomeLabel { get; init; }

    /// <summary>What the named sources add to the param.</summary>
    public static double GetSummaryEffect(ParamAccumulator param, IEnumerable<string> sources) => sources.Sum(param.GetAddition);

    /// <summary>Coins with their sign always, up to two decimals, and a bare 0 for nothing.</summary>
    public string FormatMoney(double amount) => Format(ParamIds.MoneySoft, amount, "+0.##;-0.##;0");

    /// <summary>What is used or supplied, without a sign, up to two decimals.</summary>
    public string FormatParam(ParamId id, double amount) => Format(id, amount, "0.##;0.##;0");

    /// <summary>
    /// The pattern's three parts serve positive, negative and zero amounts. With FormatMoney's,
    /// 12.5 becomes "+12.5"; with FormatParam's, -3 becomes "3". An unknown param gives the number
    /// without its label.
    /// </summary>
    public string Format(ParamId? id, double amount, string pattern) =>
        paramsInfo.TryGet(id, out var info) ? info.FormatLabel(amount.ToString(pattern)) : amount.ToString(pattern);

    protected override void OnStart()
    {
        // A ward without a parent is appended twice, and wards may share a parent; Distinct below
        // removes the repeats.
        var wards = location.Get(WardModuleId).SelectMany(ward => ward.Submodules.Append(ward).Append(ward.Parent ?? ward));
        wardsEffects = [.. wards.Select(module => $"{module.Descriptor}").Distinct()];
        // Needs wardsEffects to be filled already, as services are whatever remains once those
        // names are taken out.
        servicesEffects = [.. location.Modules.Select(module => $"{module.Descriptor}").Except(wardsEffects)];

        // A failed lookup leaves its field null. OfType then skips it when listening, and the
        // matching labels are left as they were.
        parameters.TryGetParam(EnergyId, out energy);
        parameters.TryGetParam(WaterId, out water);
        parameters.TryGetIncome(out moneySoftGenerator);
        parameters.TryGetParam(GuestsGroup.CountParamId, out guestsCount);
        parameters.TryGetParam(StaffGroup.CountParamId, out staffCount);
        foreach (var param in new[] { energy, water, moneySoftGenerator, guestsCount, staffCount }.OfType<IParam>())
            Listen(param.OnChanged, UpdateFigures);

        // A unit's effects arrive before it is listed.
        Listen(units.OnUnitAdded, UpdateFigures);
        // Read from the location's fixed info, so it is written once here and not in
        // UpdateFigures.
        LocationBaseIncomeLabel?.Text = FormatMoney(location.Info.MoneySoftBaseIncome);
        UpdateFigures();
    }

    /// <summary>
    /// Writes nothing without a param and its info; 7 units with a limit of 10 read "7/10".
    /// </summary>
    private static void ShowCount(Label? label, IParam? count, int limit)
    {
        if (count?.Info is { } info)
            label?.Text = info.FormatLabel($"{count.Value}/{limit}");
    }

    private void UpdateFigures()
    {
        ShowUse(energy, EnergyId, WardsEnergyLabel, ServicesEnergyLabel);
        ShowUse(water, WaterId, WardsWaterLabel, ServicesWaterLabel);
        ShowCount(WardsCapacityLabel, guestsCount, units.GetCapacity(GuestsGroup));
        // The staff limit is the sum over the location's staff kinds, so kinds allowing 2 and 3
        // give 5. The guests' limit comes from the units controller instead.
        ShowCount(StaffCapacityLabel, staffCount, units.Info.Get(location.Info.Id, StaffGroup).Sum(kind => kind.AmountMax));
        if (moneySoftGenerator is not null)
            ShowIncome(moneySoftGenerator);
    }

    private void ShowUse(ParamAccumulator? supply, ParamId id, Label? byWards, Label? byServices)
    {
        if (supply is null)
            return;

        byWards?.Text = FormatParam(id, GetSummaryEffect(supply, wardsEffects));
        byServices?.Text = FormatParam(id, GetSummaryEffect(supply, servicesEffects));
    }

    private void ShowIncome(ParamAccumulator income)
    {
        // Zero income takes the negative colour here, while zero wages below take the positive
        // one.
        HourlyIncomePanel.Color = income.Value <= 0 ? styleInfo.NegativeTextColor : styleInfo.DarkPositiveTextColor;
        // The accumulator's whole value, not a sum of the parts shown beside it.
        HourlyIncomeLabel.Text = FormatMoney(income.Value);
        GuestsDailyIncomeLabel?.Text = FormatMoney(GetSummaryEffect(income, SourcesIn(GuestsGroup)));

        // Worked out once for two labels, so both show the same figure.
        var rent = FormatMoney(GetSummaryEffect(income, wardsEffects));
        WardsDailyIncomeLabel?.Text = rent;
        WardsIncomeLabel?.Text = rent;

        // Staff contributions keep their sign: a sum of -20 is written with a minus and in the
        // negative colour.
        var wages = GetSummaryEffect(income, SourcesIn(StaffGroup));
        foreach (var label in new[] { StaffDailyIncomeLabel, StaffIncomeLabel }.OfType<Label>())
            (label.Text, label.Color) = (FormatMoney(wages), wages >= 0 ? styleInfo.PositiveTextColor : styleInfo.NegativeTextColor);
    }

    private IEnumerable<string> SourcesIn(UnitsGroup group) => units.Get(group).Select(unit => $"{unit.Descriptor}");
}
