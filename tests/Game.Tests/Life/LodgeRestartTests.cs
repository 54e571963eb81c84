/*
 * Relaunches the game during a meal, at night and in the middle of a construction, and checks that
 * guests, staff and work carry on.
 */
using Content;
using Content.Headless;

namespace Game.Tests.Life;

public sealed class LodgeRestartTests : LodgeTest
{
    [Theory]
    [InlineData(12, "DiningTable")]
    [InlineData(22, "Bed")]
    public void A_restart_in_a_meal_or_the_night_loses_nobody_and_everyone_takes_up_the_hour(int hour, string furniture)
    {
        FullHouse.FitOut();
        FullHouse.CheckIn();
        SetNeeds(70);
        Game.SkipTo(hour);
        Live(hours: 0.75);
        // Roll is computed at each read, so this keeps the list from before the relaunch.
        var roll = Roll;

        Relaunch();
        var awaited = House.Get(Groups.Guests).ToHashSet();
        Await($"every guest has been at a {furniture}", () =>
        {
            // Each poll strikes off whoever is in place now, so the guests may take their turns
            // and need not be there all at once.
            awaited.ExceptWith(At(Modules.All.First(piece => piece.Name == furniture)).Select(view => view.Unit));
            return awaited.Count == 0;
        }, withinHours: 3);

        Assert.Equal(roll, Roll);
        Assert.Equal(roll.Count, Views.Count(view => view.IsSpawned));
    }

    [Fact]
    public void A_construction_goes_on_from_where_it_was()
    {
        FullHouse.Hire();
        Game.Module(Modules.Room, 2).Upgrade();
        Await("it is half built", () => Remaining() < 10, withinHours: 2);

        Relaunch();

        // Under 10 remained before the relaunch, so a construction begun afresh would exceed the
        // range and one finished by loading would fall below it.
        Assert.InRange(Remaining(), 1, 10);
        Await("the room stands", () => Game.Module(Modules.Room, 2).IsOwned.Value, withinHours: 1);
        Game.Run(2);
        Assert.DoesNotContain(InState("Working"), view => view.IsContained(Groups.Builders));

        float Remaining() => Game.Module(Modules.Room, 2).UpgradeDurationRemain.Value;
    }
}
