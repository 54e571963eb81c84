/*
 * Builds the window that shows the lodge's hourly balance and the figures behind it. Build lays
 * out two columns of cards through Section, Line and Supply, and a Line hands back the label it
 * made through an out parameter. The initializer of StatisticsModal then takes those labels, which
 * works because the layout is evaluated before the With that follows it. The two supply lines go
 * another way: they carry a LocationParamUI of their own, and the modal gets no label for them.
 */
using Common.UI;
using Engine.UI;
using Game.Data.Params;
using Game.UI.Locations;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>The lodge's books: the hourly balance on the left, and on the right what each part of the house uses.</summary>
public static class StatisticsWindow
{
    public static Template Template { get; } = new(Build);

    /// <summary>
    /// The key "guests" captions two lines with different targets: under the sources its label is
    /// board, bound to GuestsDailyIncomeLabel, and under the rooms it is guests, bound to
    /// WardsCapacityLabel. The labels share one type, so a swapped pair still compiles and merely
    /// shows figures in the wrong place.
    /// </summary>
    private static UiObject Build() => Dialog(
            "statistics_title",
            800,
            Columns(
                Column(
                    Card(
                        Text("statistics_hourly", TextStyle.Light).Aligned(Align.Center),
                        Value(TextStyle.Title with { Size = 36 }).Aligned(Align.Center).Ref(out Label hourly)).Ref(out RoundedRect panel),
                    Section("income", "statistics_sources",
                        Line("statistics_base", out var baseIncome),
                        Line("statistics_rooms", out var rent),
                        Line("guests", out var board),
                        Line("staff", out var wages)),
                    Section("energy", "statistics_supply", Supply("energy", Params.Energy), Supply("water", Params.Water)).Grow())
                    .Wide(372),
                Column(
                    Section("bed", "statistics_rooms",
                        Line("guests", out var guests),
                        Line("statistics_income", out var roomsIncome),
                        Line("energy", out var roomsEnergy),
                        Line("water", out var roomsWater)),
                    Section("broom", "statistics_services", Line("energy", out var servicesEnergy), Line("water", out var servicesWater)),
                    Section("staff", "staff", Line("statistics_employed", out var staff), Line("statistics_wages", out var staffIncome))
                        .Grow())
                    .Grow()))
        .With(new StatisticsModal
        {
            EnergyId = Params.Energy,
            WaterId = Params.Water,
            WardModuleId = Modules.Room,
            GuestsGroup = Groups.Guests,
            StaffGroup = Groups.Staff,
            HourlyIncomePanel = panel,
            HourlyIncomeLabel = hourly,
            LocationBaseIncomeLabel = baseIncome,
            WardsDailyIncomeLabel = rent,
            GuestsDailyIncomeLabel = board,
            StaffDailyIncomeLabel = wages,
            WardsEnergyLabel = roomsEnergy,
            WardsWaterLabel = roomsWater,
            WardsCapacityLabel = guests,
            WardsIncomeLabel = roomsIncome,
            ServicesEnergyLabel = servicesEnergy,
            ServicesWaterLabel = servicesWater,
            StaffCapacityLabel = staff,
            StaffIncomeLabel = staffIncome,
        });

    /// <summary>
    /// The lines follow the heading and the divider in the order of the arguments: two lines make a
    /// card of four children.
    /// </summary>
    private static UiObject Section(string icon, string key, params UiObject[] lines) =>
        Card([Row(Icon(icon), Text(key, TextStyle.Heading)), Divider(), .. lines]).Gap(6);

    /// <summary>
    /// Ref assigns the label while the line is being built, so the same expression can pass it on
    /// to the modal.
    /// </summary>
    private static UiObject Line(string key, out Label figure) => Fact(key, Value(TextStyle.Strong).Ref(out figure));

    private static UiObject Supply(string key, ParamId param) =>
        Fact(key, Value(TextStyle.Strong).With(new LocationParamUI { ParamId = param }));
}
