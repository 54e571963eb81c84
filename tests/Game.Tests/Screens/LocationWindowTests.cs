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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_characters_pictured_on_a_lodge_say_who_they_are_on_a_click_or_under_the_pointer(bool pointedAt)
    {
        Open<LocationsModal>("map");
        var icons = Top.FindAllInChildren<Game.UI.Units.Profiles.ProfileIconUI>();
        Assert.True(icons.Count >= Top.FindAllInChildren<LocationCard>().Count, $"{icons.Count} characters are pictured");
        foreach (var icon in icons)
        {
            var name = icon.NameLabel!.SceneObject.Require<Label>().PlainText;
            Assert.DoesNotContain(name, Player.ReadScreen());
            if (pointedAt)
                Player.MoveTo(Player.FindPoint(icon.SceneObject)!.Value);
            else
                Player.Click(icon);
            Game.Run(0.5);
            Assert.Contains(name, Player.ReadScreen());
            Player.MoveTo(Vector2.Zero);
            Game.Run(4);
        }
    }

    /// <summary>A figure beside a little picture and nothing else: the words for what it counts come under the pointer.</summary>
    [Theory]
    [InlineData("map", "location_exits_hint")]
    [InlineData("needs", "needs_beds_hint")]
    [InlineData("needs", "needs_exits_hint")]
    [InlineData("staff", "staff_count_hint")]
    [InlineData(null, "countdown_coach_hint")]
    [InlineData(null, "countdown_undertakers_hint")]
    public void A_figure_with_only_a_picture_says_under_the_pointer_what_it_counts(string? hudButton, string words)
    {
        if (hudButton is not null)
            Open<Core.UI.IModal>(hudButton);
        else
            ShowCountdowns();
        var note = Top.FindAllInChildren<Orvelle.Localization.LocalizeText>(includeInactive: true).First(text => text.Id == words);
        var figure = Top.FindAllInChildren<Core.UI.ButtonToolTip>().First(tip => note.SceneObject.IsInside(tip.ToolTip.SceneObject));
        var said = note.SceneObject.Require<Label>().PlainText;
        Assert.DoesNotContain(said, Player.ReadScreen());

        Player.MoveTo(Player.FindPoint(figure.SceneObject)!.Value);
        Game.Run(0.5);
        Assert.Contains(said, Player.ReadScreen());

        // A click on a countdown over the scene stays on it: no room behind it opens.
        if (hudButton is null)
        {
            Player.Click(figure.SceneObject);
            Game.Run(0.5);
            Assert.NotNull(Top.Find<Game.UI.HUDModal>());
        }
    }

    /// <summary>
    /// The countdowns at the bottom left, over the lodge's rooms, each as it stands in the hour before its call; the clock stands,
    /// so that neither is taken away meanwhile.
    /// </summary>
    private void ShowCountdowns()
    {
        CloseAll();
        FrameTime.Scale = 0;
        foreach (var strip in Top.FindAllInChildren<Game.UI.Units.SlideTimerUI>())
        {
            // Shown at once, before it is told a time: the game stands still, and so would a slide.
            strip.Show(true, animated: false);
            strip.SetTimerRemain(TimeSpan.FromMinutes(30));
        }

        Game.Run(0.5);
    }

    /// <summary>The loading screen goes on real time, as a lesson may stop the game as soon as the lodge is there.</summary>
    [Fact]
    public void The_loading_screen_goes_once_the_lodge_is_there_though_the_game_stands_still()
    {
        CloseAll();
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
