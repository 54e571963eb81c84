/*
 * Stages brawls between guests and wardens in a lodge and checks who is left standing, that the
 * fight outlives a relaunch and a journey, and where beaten guests go. Each test fills the lodge
 * and then calls StartBrawl, which sets the needs of the guests to 42 and waits until
 * BattlesController lists a necessity battle. IsBrawling reads that list anew at each poll.
 */
using Content;
using Content.Headless;
using Game.Controller.Units.Battles;
using Game.Controller.Units.Isolator;
using Game.View.Units;

namespace Game.Tests.Life;

public sealed class LodgeBrawlTests : LodgeTest
{
    private bool IsBrawling => Game.Get<BattlesController>().NecessityBattles.Count > 0;

    [Theory]
    [InlineData(1, 1, 2, true)]
    [InlineData(1, 1, 20, false)]
    [InlineData(1, 4, 8, true)]
    [InlineData(10, 4, 30, true)]
    public void Wardens_win_by_their_number_and_their_armour(int level, int wardens, int guests, bool wardensWin)
    {
        FullHouse.Build(level);
        // Count sees persistent units only, so wardens must be added with persist: true or this
        // loop would not end. Wardens already employed by Build count towards the number.
        while (Count(Groups.Wardens) < wardens)
            House.Add(Units.Warden, persist: true);
        FullHouse.CheckIn(guests);
        // Puts the next delivery a day off, far beyond the six hours awaited below, so that
        // newcomers don't change the odds.
        Game.Get<UnitsDeliveryView>().Schedule(TimeSpan.FromDays(1), force: false);

        StartBrawl();
        Await("the brawl is over", () => !IsBrawling, withinHours: 6);

        Assert.Equal(wardensWin, Count(Groups.Wardens) > 0);
        Assert.Equal(!wardensWin, House.Quotas.Contains(Groups.Wardens));
        Game.Run(1);
        Assert.Empty(InState("Fighting"));
    }

    [Fact]
    public void A_brawl_goes_on_after_a_restart_and_after_a_trip()
    {
        FullHouse.FitOut(level: 1);
        FullHouse.CheckIn();
        StartBrawl();
        Game.Run(3);

        Relaunch();
        Await("the fighting resumes", () => InState("Fighting").Count > 20, withinHours: 0.2);
        Travel(Locations.MidnightGarden);
        Travel(Locations.MossyHollow);
        Await("the fighting resumes", () => InState("Fighting").Count > 20, withinHours: 0.2);

        Await("the brawl is over", () => !IsBrawling, withinHours: 6);
    }

    [Fact]
    public void Beaten_guests_sit_in_the_cell_and_come_out_to_carry_on()
    {
        Travel(Locations.FrostfangPeak);
        FullHouse.FitOut();
        FullHouse.CheckIn(4);
        var (guests, cell) = (House.Get(Groups.Guests).ToList(), Game.Get<IsolatorController>());

        StartBrawl();
        Await("all are locked up", () => guests.TrueForAll(cell.IsIsolated), withinHours: 3);
        Assert.DoesNotContain(Views, view => guests.Contains(view.Unit));
        // Lifts the needs from the 42 that set off the brawl, or the guests could come out and
        // start fighting again.
        SetNeeds(90);

        Await("all are free", () => !guests.Exists(cell.IsIsolated), withinHours: 4.5);
        Live(hours: 0.5);
        Assert.All(guests, guest => Assert.Contains(Views, view => view.Unit == guest && view.IsSpawned));
        Assert.All(guests, guest => Assert.InRange(Need(guest, Params.HitPoints).Value, 30, 200));
        Assert.Empty(InState("Fighting"));
    }

    private void StartBrawl()
    {
        Game.Run(1);
        SetNeeds(42);
        Await("a brawl begins", () => IsBrawling, withinHours: 0.1);
    }
}
