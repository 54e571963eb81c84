/*
 * Checks how buying a module's next grade moves money, power, beds and income, and when a purchase
 * is refused. Each test gets its own bare game, because the test framework builds the class anew
 * for each case and disposes it afterwards. The tests buy through the game, read the outcome
 * through the Value helper, and finish or reload a construction to see which effects hold at which
 * stage. The last test buys out the lodges one after another.
 */
using Content;
using Game.Controller.Units;
using Game.Data.Params;

namespace Game.Tests.Economy;

public sealed class BuildingTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_room_is_paid_for_once_and_its_furniture_counts_only_when_it_stands()
    {
        var (room, money, power, beds) = (game.Module(Modules.Room, 2), game.Money, Value(Params.Energy), Value(Params.GuestsCapacity));
        // The price is read before buying, because NextGrade moves on once the grade has been
        // bought.
        var price = room.NextGrade.PriceOf();
        Assert.NotNull(price);

        Assert.True(game.TryBuy(room));
        Assert.Equal((money - price.Amount, power + 1, beds), (game.Money, Value(Params.Energy), Value(Params.GuestsCapacity)));

        room.UpgradeDurationRemain.Value = 7;
        game.Relaunch();
        room = game.Module(Modules.Room, 2);
        Assert.Equal((7, power + 1, false), (room.UpgradeDurationRemain.Value, Value(Params.Energy), room.IsOwned.Value));

        // Zero ends the construction at once. Money and power stay as the purchase left them, so
        // only the bed is added here.
        room.UpgradeDurationRemain.Value = 0;
        Assert.Equal((money - price.Amount, power + 1, beds + 1), (game.Money, Value(Params.Energy), Value(Params.GuestsCapacity)));
        Assert.True(room.IsOwned.Value);
        Assert.Empty(game.Location.Slot.ModuleUpgradeDurationRemain);
    }

    [Fact]
    public void A_grade_replaces_the_effects_of_the_one_before()
    {
        var (wardrobe, income) = (game.Module(Modules.Wardrobe), Value(Params.MoneyGeneration));

        Assert.True(game.TryBuy(wardrobe) && game.TryBuy(wardrobe));

        Assert.True(wardrobe.Info.Grades[1].TryGetSince(Params.MoneyGeneration, out var second));
        // Only the second grade's value is left on top. Were the two grades worth 5 and 8, income
        // would rise by 8 and not by 13.
        Assert.Equal(income + second.Value, Value(Params.MoneyGeneration), 6);
    }

    [Fact]
    public void A_grade_is_refused_for_want_of_coins_or_power_until_there_is_more()
    {
        game.Money = 0;
        Assert.False(game.Module(Modules.Kitchen).CanApplyNextGrade(out var lacking));
        Assert.Equal([Params.MoneySoft], lacking);

        game.Money = 1e9;
        game.Param(Params.Energy).Value = Value(Params.EnergyCapacity) - 1;
        Assert.False(game.Module(Modules.Kitchen).CanApplyNextGrade(out lacking));
        Assert.Equal([Params.Energy], lacking);

        game.Grant(Modules.Dynamo, level: 3);
        Assert.True(game.Module(Modules.Kitchen).CanApplyNextGrade(out _));
    }

    [Fact]
    public void Every_lodge_can_be_bought_complete_within_its_own_limits()
    {
        foreach (var location in Locations.All)
        {
            game.Travel(location);
            game.Money = 1e15;
            var modules = game.Location.RootModule.EnumerateDescending(includeSelf: false).ToList();
            // TryBuy serves as the counting predicate, so counting does the buying. Count goes
            // through the whole list, where Any would stop at the first success. Finishing the
            // upgrades after each pass opens the next grades and the children of new modules,
            // until a pass buys nothing.
            while (modules.Where(module => module is { IsNextGradeAvailable: true, Parent.IsOwned.Value: true }).Count(game.TryBuy) > 0)
                modules.ForEach(module => module.FinishUpgrade());

            Assert.DoesNotContain(modules, module => module.IsNextGradeAvailable);
            Assert.Equal(FloorPlans.Count(location, Modules.Bed), game.Get<UnitsController>().GetCapacity(Groups.Guests));
        }

        Assert.Empty(game.TakeComplaints());
    }

    private double Value(Game.Data.Params.ParamId id) => game.Param(id).Value;
}
