/*
 * Works the map of lodges, the guest books and the accounts as a player does, and holds what they
 * write against the figures of the game's controllers. Most tests open a window first and change
 * the game under it, so they also prove that an open window follows. Cards and figures are read
 * from the top window, so the right one must be open before a helper is called. Game.Run gives
 * timers and fades the time they need.
 */
using Content;
using Content.Headless;
using Engine.UI;
using Game.Controller.Locations;
using Game.Controller.Params;
using Game.Data.Locations;
using Game.Data.Params;
using Game.UI.Locations;

namespace Game.Tests.Screens;

public sealed class LocationWindowTests : PointerTests
{
    private LocationsController Chain => Game.Get<LocationsController>();

    [Fact]
    public void A_lodge_becomes_vacant_while_the_window_is_open_and_is_opened_and_then_travelled_to()
    {
        // Found before the map opens over the HUD, and kept to follow it through the whole test.
        var badge = Scenes.Find<VacantLocationBadge>()!;
        Open<LocationsModal>("map");
        var (home, next) = (Card(Locations.MossyHollow), Card(Locations.FrostfangPeak));
        Assert.Equal(3, Top.FindAllInChildren<LocationCard>().Count);
        Assert.Equal((true, false), (home.YouAreHere.IsActive, home.RequirementsLabel.IsActiveAndEnabled));
        Player.Click(next.OpenButton);
        Assert.False(Chain.IsOwned(next.Id));
        // A click on the locked button opens nothing but brings up a note, which needs this time
        // to fade in past half.
        Game.Run(0.8);
        var note = (UiObject)next.OpenButton.SceneObject.Require<Core.UI.ButtonToolTip>().ToolTip.SceneObject;
        var status = ((UiObject)next.LockLabel.SceneObject).ScreenRect;
        Assert.True(
            note.Require<UiGroup>().Alpha > 0.5f && !note.ScreenRect.Overlaps(status), $"The note at {note.ScreenRect} covers {status}");

        // Met while the map is open: badge and card must both change without a frame run in
        // between.
        MeetRequirementOf(next.Id);
        Assert.Equal((true, true), (badge.IsShown, next.RequirementUIPositive.IsActive));
        // The second click must not fall through to travelling: the lodge is owned, yet the player
        // is still at home.
        DoubleClick(next.OpenButton);
        Game.Run(1.5);
        Assert.Equal((true, false, Locations.MossyHollow), (Chain.IsOwned(next.Id), badge.IsShown, Game.Location.Info.Id));
        Assert.False(next.Attention.IsActive);

        Player.Click(next.TravelButton);
        Game.Run(2);
        CloseAll();
        Assert.Equal(Locations.FrostfangPeak, Game.Location.Info.Id);
    }

    /// <summary>The loading screen goes on real time, as a lesson may stop the game as soon as the lodge is there.</summary>
    [Fact]
    public void The_loading_screen_goes_once_the_lodge_is_there_though_the_game_stands_still()
    {
        CloseAll();
        // The clock stops before the journey, so the whole loading has to end without any game
        // time.
        FrameTime.Scale = 0;
        Game.Travel(Locations.FrostfangPeak);
        Game.Run(1);

        var cover = Scenes.Find<Game.UI.LoadingUI>()?.Cover ?? throw new InvalidOperationException("No loading screen");
        Assert.False(cover.SceneObject.IsActiveInHierarchy, $"The loading screen stands at {cover.Alpha}");
        FrameTime.Scale = 1;
    }

    [Fact]
    public void A_lodge_that_is_left_counts_down_to_a_full_till()
    {
        // Kept now, because Game.Location is the other lodge once the player has travelled.
        var home = Game.Location;
        Game.Travel(Locations.FrostfangPeak);
        CloseAll();
        Open<LocationsModal>("map");
        var card = Card(Locations.MossyHollow);

        // Leaves 91.9 seconds to the cap. After 1.05 more, 90.85 remain, 1min 31s when rounded up;
        // the pattern also takes 32, for a label one tick behind.
        home.Absence.Force(home.Absence.DurationMax - TimeSpan.FromSeconds(91.9));
        Game.Run(1.05);
        Assert.Matches(@"^Earns without you for 1\u200B?min 3[12]\u200B?s$", card.LockLabel.Text!.PlainText);
        Assert.False(card.Attention.IsActive);

        home.Absence.Force(home.Absence.DurationMax);
        Game.Run(1.05);
        // At the cap the countdown gives way to another text, so the label's id is compared rather
        // than its words.
        Assert.Equal((true, card.LockTimeOutFormat), (card.Attention.IsActive, card.LockLabel.Id));
    }

    [Fact]
    public void The_guest_books_count_one_lodge_or_all_and_follow_each_departure()
    {
        House.AddExitsCount(Units.Troll, 3);
        Game.Travel(Locations.FrostfangPeak);
        CloseAll();
        // Three trolls left the first lodge and four leave the second, so the two books must
        // differ: 7 trolls for all lodges, 3 for the first alone.
        House.AddExitsCount(Units.Troll, 4);

        Player.Click(Open<LocationsModal>("map").StatisticsButton!);
        var all = Window<ReformedAllLocationsModal>();
        // Added with the book open, so the total of 3 + 4 + 1 = 8 proves that it follows a
        // departure.
        House.AddExitsCount(Units.Yeti, 1);
        Assert.Equal(("8", "7", "1"), (all.TotalCountLabel!.Text, CountOf("trolls"), CountOf("yetis")));

        Player.Press(Key.Escape);
        Assert.Contains("8", Window<LocationsModal>().StatisticsLabel.Text!.PlainText);
        Player.Click(Card(Locations.MossyHollow).StatisticsButton!);
        Assert.Equal(("3", "3", "0"), (Window<ReformedLocationModal>().TotalCountLabel!.Text, CountOf("trolls"), CountOf("yetis")));

        // Single throws if the group has no card in the top window, or more than one.
        static string CountOf(string group) =>
            Top.FindAllInChildren<ReformedCard>().Single(card => card.TitleLabel.Id == group).CountLabel!.Text;
    }

    /// <summary>
    /// The services are shown only for what they use: their share of the balance, what is left of it beside the lines shown, is
    /// written nowhere in the window.
    /// </summary>
    [Fact]
    public void The_accounts_add_up_to_the_lodges_totals_also_after_a_hire_and_show_no_takings_of_the_services()
    {
        FullHouse.Build(level: 2);
        FullHouse.CheckIn(5);
        CloseAll();
        var books = Open<StatisticsModal>("statistics");
        // Read before the hire. Wages count as a negative figure, so more staff must make it
        // smaller.
        var wages = Figure(books.StaffIncomeLabel);

        FullHouse.Hire();

        var income = Assert.IsType<ParamAccumulator>(Game.Param(Params.MoneyGeneration));
        // What all modules add to the income, less the part shown on the wards' line, is what
        // remains for the services.
        var services = Game.Location.Modules.Sum(module => income.GetAddition($"{module.Descriptor}")) - Figure(books.WardsIncomeLabel);
        Assert.True(Figure(books.StaffIncomeLabel) < wages);
        Assert.Equal(income.Value, Figure(books.HourlyIncomeLabel), 0.01);
        // Each figure read from a label is rounded to two decimals and may be off by 0.005. Six of
        // them enter here, one through services, so up to 0.03 may gather and the tolerance is
        // wider than above.
        Assert.Equal(
            Figure(books.HourlyIncomeLabel),
            services + Figure(books.LocationBaseIncomeLabel, books.WardsDailyIncomeLabel, books.GuestsDailyIncomeLabel,
                books.StaffDailyIncomeLabel),
            0.05);
        // If the services came to nothing, the search for their figure below would prove little.
        Assert.NotEqual(0, services, 0.01);
        Assert.DoesNotContain(books.FormatMoney(services), books.SceneObject.FindAllInChildren<Label>().Select(label => label.Text));
        Assert.Equal(Game.Param(Params.Energy).Value, Figure(books.WardsEnergyLabel, books.ServicesEnergyLabel), 0.01);
        Assert.Equal(Game.Location.Get(Modules.Room).Count, Figure(books.WardsWaterLabel));

        // Null labels are left out and add 0; a label with anything but a number in its plain text
        // makes Parse throw.
        static double Figure(params Label?[] labels) => labels.OfType<Label>().Sum(label => double.Parse(label.PlainText));
    }

    /// <summary>Coins always with their sign and what is used never with one, both to two decimals, and nothing as a bare 0.</summary>
    [Theory]
    [InlineData(-3.456, "-3.46", "3.46")]
    [InlineData(0.004, "0", "0")]
    [InlineData(-0.004, "0", "0")]
    [InlineData(0, "0", "0")]
    [InlineData(0.5, "+0.5", "0.5")]
    [InlineData(12, "+12", "12")]
    [InlineData(1171.6, "+1171.6", "1171.6")]
    [InlineData(-2854.125, "-2854.13", "2854.13")]
    public void The_accounts_write_coins_with_a_sign_and_supplies_without(double amount, string coins, string energy)
    {
        var books = Open<StatisticsModal>("statistics");
        Assert.True(Game.Get<ParamsInfo>().TryGet(Params.MoneySoft, out var money));
        Assert.True(Game.Get<ParamsInfo>().TryGet(Params.Energy, out var power));

        // The same amount goes through both writers: -3.456 becomes -3.46 as coins and 3.46 as
        // energy. A half is rounded away from zero, 2854.125 to 2854.13, and whatever rounds to 0
        // loses its sign.
        Assert.Equal(money.FormatLabel(coins), books.FormatMoney(amount));
        Assert.Equal(power.FormatLabel(energy), books.FormatParam(Params.Energy, amount));
    }

    [Fact]
    public void The_accounts_count_staff_against_the_maxima_of_every_staff_kind_of_the_lodge()
    {
        var kinds = Game.Get<Game.Controller.Units.UnitsController>().Info.Get(Locations.MossyHollow, Groups.Staff);
        // Sums the maxima from the game's data rather than from the window, so the two are reached
        // independently.
        var most = kinds.Sum(kind => kind.AmountMax);
        var books = Open<StatisticsModal>("statistics");
        Assert.Equal($"{House.GetCountAll(Groups.Staff)}/{most}", books.StaffCapacityLabel!.PlainText.Trim());
    }

    /// <summary>
    /// Needs the map on top; Single throws if the lodge has no card there.
    /// </summary>
    private static LocationCard Card(LocationId id) => Top.FindAllInChildren<LocationCard>().Single(card => card.Id == id);

    /// <summary>
    /// Counts as many departing trolls as the lodge asks for, in the lodge where the player is, so
    /// call it while standing in the one before it.
    /// </summary>
    private void MeetRequirementOf(LocationId id)
    {
        Assert.True(Chain.Info.TryGet(id, out var info));
        House.AddExitsCount(Units.Troll, (int)info.RequirePreviousParamAmount);
    }
}
