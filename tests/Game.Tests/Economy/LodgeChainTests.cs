/*
 * Checks how lodges are opened, entered, given up and reported on. Guests' departures make the
 * next lodge vacant, travelling there makes it owned, and an event lends the garden only for its
 * own duration. Relaunches, some with time away, show that this state survives a restart or
 * changes while the game is closed. The last two tests go back and forth between lodges first,
 * because entering a lodge again must not repeat reports or counts.
 */
using Content;
using Core.Analytics.Data;
using Game.Controller.Locations;
using Game.Controller.RealEvents;
using Game.Controller.Units;
using Game.Data.Locations;
using Game.Data.RealEvents;

namespace Game.Tests.Economy;

public sealed class LodgeChainTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();

    private LocationsController Chain => game.Get<LocationsController>();

    private RealEventsController Events => game.Get<RealEventsController>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_next_lodge_opens_when_enough_guests_have_left_this_one()
    {
        Assert.True(game.Get<LocationsInfo>().TryGet(Locations.FrostfangPeak, out var next));
        // One departure short of the requirement. The missing one is then made by a dragon, so
        // different kinds of guest count towards the same total: for 50 guests, 49 trolls and 1
        // dragon.
        game.Get<UnitsController>().AddExitsCount(Units.Troll, (int)next.RequirePreviousParamAmount - 1);
        Assert.Empty(Chain.VacantLocationIds);

        game.Get<UnitsController>().AddExitsCount(Units.Dragon, 1);
        Assert.Equal([Locations.FrostfangPeak], Chain.VacantLocationIds);
        game.Relaunch();
        Assert.Equal([Locations.FrostfangPeak], Chain.VacantLocationIds);

        game.Travel(Locations.FrostfangPeak);
        game.Relaunch();
        Assert.Equal((Locations.FrostfangPeak, next.MoneySoftInitial), (game.Location.Info.Id, game.Money));
        // A lodge that has been travelled to is owned and no longer vacant.
        Assert.Empty(Chain.VacantLocationIds);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_garden_opens_on_time_and_is_given_up_when_the_event_ends(bool endsWhileAway)
    {
        var schedule = game.Get<RealEventsInfo>().Infos[0].ScheduleInfo;
        // Comes back 15 seconds before the event, so the 20 seconds of play below run across its
        // start. The listener is added after the relaunch, to the controller that will announce
        // it.
        game.Relaunch(away: schedule.StartRemain - TimeSpan.FromSeconds(15));
        Assert.Empty(Events.ActiveEvents);
        List<RealEventId> opened = [];
        Events.OnEventStart.AddListener(opened.Add);
        game.Run(20);
        Assert.Equal([RealEvents.GardenParty], opened);

        var mechanic = Events.ActiveEvents[RealEvents.GardenParty].Mechanic;
        mechanic.Enabled();
        mechanic.Activated();
        // Waits for both conditions, as the mechanic may be activated before the garden is the
        // active location.
        game.RunUntil("the garden is played", () => mechanic.IsActivated() && game.Location.IsActive);

        // The event is already some seconds old here. Staying away for its whole duration
        // therefore ends it while the game is closed; coming back 30 seconds earlier leaves less
        // than 30 seconds of it, which the wait below plays out.
        game.Relaunch(away: schedule.Duration - TimeSpan.FromSeconds(endsWhileAway ? 0 : 30));
        Assert.Equal(!endsWhileAway, Chain.IsOwned(Locations.MidnightGarden));
        game.RunUntil("the garden is given up", () => !Chain.IsOwned(Locations.MidnightGarden), withinSeconds: 30);
        game.Relaunch();
        Assert.Equal(Locations.MossyHollow, game.Location.Info.Id);
    }

    [Fact]
    public void A_lodge_given_up_is_neither_owned_nor_travelled_to()
    {
        game.Travel(Locations.FrostfangPeak);
        game.Travel(Locations.MossyHollow);
        Chain.Disavow(Locations.FrostfangPeak);

        Assert.False(Chain.IsOwned(Locations.FrostfangPeak));
        Assert.False(Chain.TryGetOwned(Locations.FrostfangPeak, out _));
        // True here does not mean that the lodge has changed: the next line finds the current one
        // still in place.
        Assert.True(Chain.TrySetLocation(Locations.FrostfangPeak));
        Assert.Equal(Locations.MossyHollow, Chain.CurrentLocation.Value?.Info.Id);
    }

    [Fact]
    public void A_construction_and_an_upgrade_are_reported_once_however_often_the_lodge_has_been_entered()
    {
        // Leaving and returning enters the first lodge a second time. If each entry added another
        // listener, the reports below would come twice. Clearing the entries drops what the
        // journeys themselves logged.
        game.Travel(Locations.FrostfangPeak);
        game.Travel(Locations.MossyHollow);
        game.Entries.Clear();

        game.Grant(Modules.Bathroom);
        game.Grant(Modules.Bathtub, level: 2);

        const string sent = "AnalyticsController: Event generated: ";
        // Collection demands exactly as many lines as there are checks, in this order, so a
        // repeated report fails the test.
        Assert.Collection(
            game.Entries.Where(entry => entry.Message.StartsWith(sent)).Select(entry => entry.Message[sent.Length..]),
            line => Assert.StartsWith("Build_Start[(ID, 1),(Type, bathroom),(Price, ", line),
            line => Assert.StartsWith("building_complete[", line),
            line => Assert.StartsWith("Build_End[(ID, 1),(Type, bathroom),(PriceType, Free),", line),
            line => Assert.StartsWith("Equipment_Up[(ID, bathtub),(Level, 2),", line));
    }

    [Fact]
    public void Only_real_hirings_and_firings_are_counted()
    {
        game.Get<UnitsController>().Add(Units.Builder, persist: true);
        game.Travel(Locations.FrostfangPeak);
        game.Travel(Locations.MossyHollow);
        game.Relaunch();
        // One hiring and one firing frame two journeys and a restart. If bringing the staff back
        // counted as hiring, the first number would exceed 1.
        game.Get<UnitsController>().Remove(Units.Builder);

        var numbers = game.Get<AnalyticsSlot>().Numbers;
        Assert.Equal((1, 1), (numbers["m_staff_hire"]?.Value, numbers["m_staff_fire"]?.Value));
    }
}
