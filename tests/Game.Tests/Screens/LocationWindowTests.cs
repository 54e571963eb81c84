using Content;
using Content.Headless;
using Engine.UI;
using Game.Controller.Locations;
using Game.Data.Locations;
using Game.UI.Locations;

namespace Game.Tests.Screens;

public sealed class LocationWindowTests : PointerTests
{
    private LocationsController Chain => Game.Get<LocationsController>();

    [Fact]
    public void A_lodge_becomes_vacant_while_the_window_is_open_and_is_opened_and_then_travelled_to()
    {
        var badge = Scenes.Find<VacantLocationBadge>()!;
        Open<LocationsModal>("map");
        var (home, next) = (Card(Locations.MossyHollow), Card(Locations.FrostfangPeak));
        Assert.Equal(3, Top.FindAllInChildren<LocationCard>().Count);
        Assert.Equal((true, false), (home.YouAreHere.IsActive, home.RequirementsLabel.IsActiveAndEnabled));
        Player.Click(next.OpenButton);
        Assert.False(Chain.IsOwned(next.Id));
        Game.Run(0.8);
        var note = (UiObject)next.OpenButton.SceneObject.Require<Core.UI.ButtonToolTip>().ToolTip.SceneObject;
        var status = ((UiObject)next.LockLabel.SceneObject).ScreenRect;
        Assert.True(
            note.Require<UiGroup>().Alpha > 0.5f && !note.ScreenRect.Overlaps(status), $"The note at {note.ScreenRect} covers {status}");

        MeetRequirementOf(next.Id);
        Assert.Equal((true, true), (badge.IsShown, next.RequirementUIPositive.IsActive));
        DoubleClick(next.OpenButton);
        Game.Run(1.5);
        Assert.Equal((true, false, Locations.MossyHollow), (Chain.IsOwned(next.Id), badge.IsShown, Game.Location.Info.Id));
        Assert.False(next.Attention.IsActive);

        Player.Click(next.TravelButton);
        Game.Run(2);
        CloseAll();
        Assert.Equal(Locations.FrostfangPeak, Game.Location.Info.Id);
    }

    [Fact]
    public void A_lodge_that_is_left_counts_down_to_a_full_till()
    {
        var home = Game.Location;
        Game.Travel(Locations.FrostfangPeak);
        CloseAll();
        Open<LocationsModal>("map");
        var card = Card(Locations.MossyHollow);

        home.Absence.Force(home.Absence.DurationMax - TimeSpan.FromSeconds(91.9));
        Game.Run(1.05);
        Assert.Matches(@"^Earns without you for 1\u200B?min 3[12]\u200B?s$", card.LockLabel.Text!.PlainText);
        Assert.False(card.Attention.IsActive);

        home.Absence.Force(home.Absence.DurationMax);
        Game.Run(1.05);
        Assert.Equal((true, card.LockTimeOutFormat), (card.Attention.IsActive, card.LockLabel.Id));
    }

    [Fact]
    public void The_way_to_the_next_lodge_is_counted_up_to_the_last_lodge_on_the_map()
    {
        // Only a guest who leaves rested counts, and the line says so.
        Assert.Contains("0/80 rested check-outs to the next lodge", Scenes.Find<NextLocationProgress>()!.Label.Text!.PlainText);

        Game.Travel(Locations.CinderCove);
        CloseAll();
        Assert.Null(Scenes.Find<NextLocationProgress>());
    }

    [Fact]
    public void The_guest_books_count_one_lodge_or_all_and_follow_each_departure()
    {
        House.AddExitsCount(Units.Troll, 3);
        Game.Travel(Locations.FrostfangPeak);
        CloseAll();
        House.AddExitsCount(Units.Troll, 4);

        Player.Click(Open<LocationsModal>("map").StatisticsButton!);
        var all = Window<ReformedAllLocationsModal>();
        House.AddExitsCount(Units.Yeti, 1);
        Assert.Equal(("8", "7", "1"), (all.TotalCountLabel!.Text, CountOf("trolls"), CountOf("yetis")));

        Player.Press(Key.Escape);
        Assert.Contains("8", Window<LocationsModal>().StatisticsLabel.Text!.PlainText);
        Player.Click(Card(Locations.MossyHollow).StatisticsButton!);
        Assert.Equal(("3", "3", "0"), (Window<ReformedLocationModal>().TotalCountLabel!.Text, CountOf("trolls"), CountOf("yetis")));

        static string CountOf(string group) =>
            Top.FindAllInChildren<ReformedCard>().Single(card => card.TitleLabel.Id == group).CountLabel!.Text;
    }

    /// <summary>A boost doubles the takings but not the wages, and has a line of its own only while it runs.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_accounts_add_up_to_the_lodges_totals_also_after_a_hire(bool boosted)
    {
        FullHouse.Build(level: 2);
        FullHouse.CheckIn(5);
        if (boosted)
            Game.Get<Game.Controller.IncomeMultiplier.IncomeMultiplierController>().AddTime();
        CloseAll();
        var books = Open<StatisticsModal>("statistics");
        var wages = Figure(books.StaffIncomeLabel);
        Assert.Equal(boosted, books.BoostIncomeLine!.IsActiveInHierarchy);

        FullHouse.Hire();

        Assert.True(Figure(books.StaffIncomeLabel) < wages);
        // Coins are written to whole ones below a thousand, so each figure may be half a coin out.
        Assert.Equal(Game.Param(Params.MoneyGeneration).Value, Figure(books.HourlyIncomeLabel), 0.5);
        Assert.Equal(
            Figure(books.HourlyIncomeLabel),
            Figure(books.LocationBaseIncomeLabel, books.WardsDailyIncomeLabel, books.ServicesIncomeLabel, books.GuestsDailyIncomeLabel,
                books.StaffDailyIncomeLabel, boosted ? books.BoostIncomeLabel : null),
            3);
        Assert.Equal(Game.Param(Params.Energy).Value, Figure(books.WardsEnergyLabel, books.ServicesEnergyLabel), 0.01);
        Assert.Equal(Game.Location.Get(Modules.Room).Count, Figure(books.WardsWaterLabel));
        Assert.Equal(
            ["-3", "0", "0", "+0.5", "+1.17K"],
            new[] { -3.456, 0.004, -0.004, 0.5, 1171.6 }.Select(amount => books.FormatMoney(amount).Split("> ")[1]));

        static double Figure(params Label?[] labels) =>
            labels.OfType<Label>().Sum(label => double.Parse(label.PlainText.Replace("K", "e3")));
    }

    private static LocationCard Card(LocationId id) => Top.FindAllInChildren<LocationCard>().Single(card => card.Id == id);

    private void MeetRequirementOf(LocationId id)
    {
        Assert.True(Chain.Info.TryGet(id, out var info));
        House.AddExitsCount(Units.Troll, (int)info.RequirePreviousParamAmount);
    }
}
