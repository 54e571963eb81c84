/*
 * Builds the two windows of a room: one to construct it, showing gains, costs, limits and build
 * progress, and one to upgrade the submodules inside it. Each template's factory lays out the
 * widgets first, catching the important ones in out variables through Ref and Keep, then hands
 * them to a modal component, ModuleConstructionModal or ModuleUpgradeModal, placed on the same
 * window. Both windows take their energy and water warnings from Limits and the look of a
 * parameter from Figure. UpgradeSheet can also be called from elsewhere in the assembly with
 * another right-hand column, as long as that column gives the legend a place.
 */
using Core.Analytics;
using Core.Trade;
using Core.Trade.UI;
using Core.UI;
using Engine.UI;
using Game.Data.Modules;
using Game.Data.Params;
using Game.UI.Modules;
using Game.UI.Params;
using Game.UI.Shop;
using Orvelle.Localization;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>The two windows of a room: before it stands, and after.</summary>
public static class RoomWindows
{
    /// <summary>
    /// Internal so that a caller of UpgradeSheet can make its side column as wide as the one in
    /// Upgrade.
    /// </summary>
    internal const float SideWidth = 240;

    /// <summary>
    /// Shared by the upgrade button, the max-level chip beside it and the finish button of the
    /// construction window.
    /// </summary>
    private const float PriceWidth = 208;
    /// <summary>
    /// Goes to the modal's IgnoreShowParams, which is separate from IgnoreParams. MoneySoft stands
    /// both here and in Totalled, so it is left out of IgnoreParams and yet listed in
    /// IgnoreShowParams.
    /// </summary>
    private static readonly ParamId[] Unshown = [Params.MoneySoft, Params.UpgradeDuration];

    /// <summary>What a room adds up in its header. The lodge's other figures are shown piece by piece.</summary>
    private static readonly ParamId[] Totalled =
        [Params.MoneySoft, Params.Energy, Params.EnergyCapacity, Params.Water, Params.WaterCapacity];

    public static Template Construction { get; } = new(BuildConstruction);

    /// <summary>
    /// The callback wraps the legend it receives in a captioned card, so this variant adds nothing
    /// else to the sheet.
    /// </summary>
    public static Template Upgrade { get; } =
        new(() => UpgradeSheet(legend => Card(Text("room_legend", TextStyle.Caption), legend).Wide(SideWidth)));

    /// <summary>
    /// Each call makes a template that holds on to the given style, so a caller can choose its own
    /// text size. Both windows here use Strong at size 18.
    /// </summary>
    internal static Template<ParamUI> Figure(TextStyle style) => new(() => ParamValue(style));

    /// <summary>The upgrade window, with a right-hand column of the caller's that finds room for the legend.</summary>
    internal static UiObject UpgradeSheet(Func<UiObject, UiObject> side)
    {
        // Called for each window built, so that every window owns its warning rows. The column
        // goes into the layout and the array to the modal, and both refer to the same rows.
        var (limits, warnings) = Limits();
        // Made before the sheet because it is needed twice: the side callback puts it into the
        // right-hand column, and the modal receives it as HintLegendPlace. A callback that ignores
        // its argument would leave the legend outside the window.
        var legend = Column().Gap(Step / 2);
        // Details of one submodule, from portrait and texts down to the price. The spacer pushes
        // the last row to the bottom. In that row the staff warning sits above the energy and
        // water warnings, while the price button and the max-level chip have the same width, so
        // either leaves the warnings equal room. The button's label is fetched by the name Caption
        // because the modal switches it between the room_buy and room_upgrade texts.
        var card = Column(
            Row(
                Portrait(96).Ref(out Image preview),
                Column(
                    Text("room", TextStyle.Heading).Ref(out LocalizeText name),
                    Text("room_desc", TextStyle.Caption).Aligned(Align.TopLeft).Ref(out LocalizeText description).Grow())
                    .Gap(Step / 2).Grow()).Gap(1.5f * Step).Stretched().Tall(96),
            Grid(2).Gap(Step / 2).Aligned(Align.TopLeft).Keep(out var effects),
            Row(Chip(Video, Icon("sparkle", 18), Text("room_area_effect", TextStyle.OutlinedCaption))).Keep(out var area),
            Spacer(),
            Row(
                Column(Warning("staff", Text("room_no_staff", TextStyle.Strong).Ref(out LocalizeText missing)).Inactive()
                    .Clickable().Opens<Game.UI.Units.UnitsStaffModal>().Keep(out var staff), limits).Gap(Step / 2).Grow(),
                PriceButton("room_upgrade", TradeButton.TradeAction.PayIfAvailable).RefusesWith("room_refused_limit")
                    .Holdable().Sized(PriceWidth, 64)
                    .Ref(out TradeButton buy).Ref("Caption", out LocalizeText verb),
                Chip(Coins, Icon("star", 28), Text("room_max_level", TextStyle.Outlined)).Sized(PriceWidth, 56).Keep(out var best))
                .Aligned(Align.BottomLeft));
        // The tiles have a fixed width of 364 and the side column sets its own, so the card grows
        // into what remains. The tile grid already holds one built ModuleTile, and its ToggleGroup
        // sits on the grid that the modal gets as TogglesPlace. The header bar is caught twice, as
        // SliderUI for the modal and as Slider for the setting made below.
        var window = Sheet(
                "room",
                Columns(
                    ScrollDown(Grid(4, ModuleTile.Template.Build()).Aligned(Align.TopLeft).With(new ToggleGroup()).Keep(out var tiles))
                        .Wide(364),
                    card.Grow(),
                    side(legend)).Tall(SheetBodyHeight))
            .InHeader(
                Row().Gap(2 * Step).Keep(out var totals),
                AnimatedBar(Coins, 22, Value(TextStyle.OutlinedCaption).Ref(out Label share)).Wide(160).Colored(Ink)
                    .With(new ProgressBar { Info = share }).Ref(out SliderUI progress).Ref(out Slider levels))
            .Ref(WindowTitle, out LocalizeText title).Ref(WindowClose, out Button close);
        // The bar counts upgrade levels, so its value must be a whole number.
        levels.WholeNumbers = true;
        // Two ModuleUI components are made on different objects: one on the window for the room's
        // title, one on the card for the submodule's picture and texts. IgnoreParams is every root
        // parameter outside Totalled, so a figure added to Totalled drops out of the ignored ones
        // by itself. The staff ids are found by name: a unit named Cook matches only a staff
        // subgroup named exactly Cooks, so renaming either side, or an irregular plural, silently
        // drops the unit from the list.
        return window.With(new ModuleUpgradeModal
        {
            CloseButton = close,
            ModuleUI = window.Add(new ModuleUI { TitleLabel = title }),
            ModuleEffectsPlace = totals,
            ModuleEffectsLabelColor = Color.White,
            SubmodulesUpgradeProgress = progress,
            HintLegendPlace = legend,
            LegendParamTemplate = new Template<ParamLegendUI>(LegendRow),
            SubmoduleUI = card.Add(new ModuleUI { Preview = preview, TitleLabel = name, DescLabel = description }),
            SubmoduleEffectsPlace = effects,
            TogglesPlace = tiles,
            SubmoduleUpgradeButton = buy,
            SubmoduleAreaEffectUI = area,
            MaxLevelPanel = best,
            SubmoduleUpgradeLabel = verb,
            SubmoduleBuyFormat = "room_buy",
            SubmoduleUpgradeFormat = "room_upgrade",
            LimitWarnings = warnings,
            LimitStaffWarningIds = Units.All.Where(unit => Groups.Staff.Subgroups.Any(trade => trade.Name == $"{unit.Name}s")).ToList(),
            LimitStaffWarning = staff.Add(new StaffLimitWarning { Lable = missing }),
            IgnoreParams = [.. ParamDesign.RootParams.Except(Totalled)],
            IgnoreShowParams = Unshown,
            ParamTemplate = Figure(TextStyle.Strong with { Size = 18 }),
        });
    }

    /// <summary>
    /// Picture and label are handed to a ParamLegendUI on the same row, which lets the modal make
    /// finished rows from LegendParamTemplate alone.
    /// </summary>
    private static UiObject LegendRow() =>
        Row(Picture(24, 24).Ref(out Image icon), Value(TextStyle.Body with { Size = 15 }).Ref(out Label name).Grow())
        .With(new ParamLegendUI { Icon = icon, Label = name });

    /// <summary>The build and finish buttons lie apart, so that the second half of a double click cannot spend crystals.</summary>
    private static UiObject BuildConstruction()
    {
        // The column is used twice below: it is placed between the costs and the progress card,
        // and it is passed to the modal as LimitsUI.
        var (limits, warnings) = Limits();
        // Three columns: 288 for the portrait and text, 400 for costs and buttons, and the gains
        // in the width left over. The places for gains and costs are built empty and handed to the
        // modal with the parameter template. The finish button carries its own shop opener and
        // analytics, and the spacer keeps the start button at the bottom, away from it.
        var window = Sheet(
                "room",
                Columns(
                    Column(
                        Portrait(176).Ref(out Image preview),
                        Text("room_desc").Aligned(Align.Top).Ref(out LocalizeText description).Grow()).Wide(288),
                    Card(Text("build_gives", TextStyle.Heading), Column().Gap(Step / 2).Keep(out var gives)).Grow(),
                    Column(
                        Card(Text("build_takes", TextStyle.Heading), Row().Gap(3 * Step).Keep(out var takes)).Keep(out var offer),
                        limits,
                        Card(
                            Row(
                                Text("build_time_left", TextStyle.Heading).Ref(out LocalizeText left).Grow(),
                                Icon("hammer", 28),
                                Value(TextStyle.Heading).Ref(out Label builders)),
                            StripedBar(Good, 22).Ref(out Slider bar),
                            Text("build_hint", TextStyle.Caption),
                            Centered(PriceButton("build_finish", money: new MoneyHard(1)).Wide(PriceWidth).Ref(out TradeButton finish)
                                .With(new ShopModalOpenerOnTradeFail { SourceName = "Construction" })
                                .With(new AnalyticalTradeButton { ItemId = "finish_construction", Currencies = [MoneyHard.Currency] })))
                                    .Keep(out var progress),
                        Spacer(),
                        PriceButton("build_start", TradeButton.TradeAction.PayIfAvailable, new MoneyFree())
                            .RefusesWith("room_refused_limit").Tall(64)
                            .Ref(out TradeButton build)).Wide(400)).Tall(SheetBodyHeight))
            .Ref(WindowTitle, out LocalizeText title).Ref(WindowClose, out Button close);
        // The sender is a second component on the same window, beside the modal. NegativeUI is the
        // whole cost card while NegativePlace is only the row inside it, so the card can be hidden
        // together with its heading.
        return window.With(
            new ModuleConstructionModal
            {
                ModuleUI = window.Add(new ModuleUI { Preview = preview, TitleLabel = title, DescLabel = description }),
                IgnoreParams = [Params.MoneySoft, Params.UseDuration],
                ParamTemplate = Figure(TextStyle.Strong with { Size = 18 }),
                PositivePlace = gives,
                NegativePlace = takes,
                NegativeUI = offer,
                ProgressUI = progress,
                LimitsUI = limits,
                ProgressBar = bar,
                ProgressLabel = left,
                ProgressBuildersLabel = builders,
                LimitWarnings = warnings,
                CloseButton = close,
                BuildButton = build,
                FinishButton = finish,
            },
            new HardCurrencyPurchaseModuleSender());
    }

    /// <summary>Each warning leads to the room that lifts the limit.</summary>
    private static (UiObject Place, ResourceLimitWarning[] Warnings) Limits()
    {
        // The array fixes the order of the rows, energy above water. A further limit needs one
        // more entry here, with its parameter, its icon and the room that raises it.
        ResourceLimitWarning[] warnings =
            [Limit(Params.Energy, "energy", Modules.PowerHouse), Limit(Params.Water, "water", Modules.WaterWorks)];
        // The column is filled from the warnings' own WarningUI objects, so switching one of them
        // on or off changes what the column shows.
        return (Column(warnings.Select(warning => warning.WarningUI)).Gap(Step / 2), warnings);

        // The icon name also picks the text: "water" gives the water icon and the key
        // room_limit_water, so both must exist for a new name. The row starts inactive, and a
        // click on it is handled by the UpgradeModuleButton for the source room.
        static ResourceLimitWarning Limit(ParamId param, string icon, ModuleId source) => new(
            param, Warning(icon, Text($"room_limit_{icon}", TextStyle.Strong)).Inactive().Clickable()
                .With(new UpgradeModuleButton { Module = source }));
    }

    /// <summary>
    /// The text is recoloured white whatever style it came with, to stay readable on the dark
    /// warning colour. The text grows, which pushes the arrow to the far end.
    /// </summary>
    private static UiObject Warning(string icon, UiObject text) =>
        Row(Icon(icon, 24), text.Colored(Color.White).Grow(), Icon("arrow_right", 18))
            .Pad((Step, Step / 2)).On(Bad.Darker(0.1f), radius: 10);
}
