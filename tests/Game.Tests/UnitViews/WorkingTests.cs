/*
 * Checks the work that units do in the lodge: cleaning, building, cooking and carting, and
 * fighting. Each test first sets up what the work needs, such as litter, an upgraded room or a
 * granted kitchen, then orders units to it and runs the game until the job's own event or state
 * shows that it is done. Most of them also check what is refused, or what an interruption leaves
 * behind. A job once claimed is closed to others until it is finished or called off.
 */
using Content;
using Game.Controller.Garbage;
using Game.Controller.Modules;
using Game.Controller.Params;
using Game.Data.Modules;
using Game.View.Garbage;
using Game.View.Interaction;
using Game.View.Locations;
using Game.View.Units;
using Game.View.VisualScripting;
using Orvelle.Helpers.Extensions;
using static Game.Tests.UnitViews.KitLodge;

namespace Game.Tests.UnitViews;

public sealed class WorkingTests
{
    [Fact]
    public void Counted_litter_lies_about_after_a_restart_and_cleaning_takes_off_one_piece_at_a_time()
    {
        using var lodge = new KitLodge();
        lodge.Get<GarbageController>().GarbageCount.Value = 2;
        // Only the count is set beforehand; the pieces are laid out from it when the game starts
        // again. The view and the cleaners are therefore fetched after the relaunch.
        lodge.Game.Relaunch();
        var (litter, cleaners) = (lodge.Get<GarbageView>(), lodge.Guests(3));
        var cleaned = Heard(cleaners[0].OnCleanFinish);

        // Two pieces serve two cleaners, and the third is refused. The first cleaner has a token
        // that is not cancelled, so calling off the orders stops only the second and frees its
        // piece, which the third can take at the end.
        Assert.Equal([true, true, false], cleaners.Select((cleaner, index) => cleaner.TryClean(index == 0 ? default : lodge.Token)));
        lodge.Orders.Cancel();
        lodge.Game.RunUntil("a piece is gone", () => cleaned is [var piece] && !piece.IsAlive());

        Assert.Equal((1, 1), (lodge.Get<GarbageController>().GarbageCount.Value, litter.ItemViews.Count));
        Assert.True(cleaners[2].TryClean(default));
    }

    [Fact]
    public void Builders_spread_over_the_sites_and_are_free_when_the_rooms_stand()
    {
        using var lodge = new KitLodge();
        ModuleController[] rooms = [lodge.Game.Module(Modules.WardenQuarters), lodge.Game.Module(Modules.Kitchen)];
        var builders = lodge.Guests(2);
        Assert.False(builders[0].TryConstruct(out _, lodge.Token));
        Array.ForEach(rooms, room => room.Upgrade());

        // The list is made at once, so that each builder is ordered just one time and in turn. The
        // kitchen goes to the first builder although the quarters were upgraded first, and the
        // second builder gets the site that is left.
        var sites = builders.Select(builder => builder.TryConstruct(out var site, lodge.Token) ? site.Entity.Id : null).ToList();

        Assert.Equal([Modules.Kitchen, Modules.WardenQuarters], sites);
        Assert.Equal(2, lodge.Get<FSMVariablesView>().ConstructableModules.Count);
        lodge.Game.RunUntil(
            "both stand", () => rooms.All(room => room.IsOwned.Value) && builders.All(builder => builder.ActionValue is null));
        Assert.True(builders[1].IsInside(lodge[Modules.WardenQuarters]));
        Assert.Empty(lodge.Get<FSMVariablesView>().ConstructableModules);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(25)]
    public void A_meal_is_cooked_carted_to_the_canteen_served_and_eaten(float timeScale)
    {
        using var lodge = new KitLodge(timeScale: timeScale);
        Array.ForEach([Modules.Kitchen, Modules.DinningRoom], room => lodge.Game.Grant(room));
        lodge.Game.Step(2);
        var (chef, guest) = (lodge.Unit(Units.Chef), lodge.Unit(Units.Troll));
        var cart = Assert.Single(lodge.Get<LocationView>().GetInteractableCarts());
        var deliveries = Heard(chef.OnMoveFinish);
        // Two uses of the burner make two helpings: one goes by way of the serving table and the
        // other is eaten straight from the cart, which is then empty.
        Use(chef, Modules.KitchenBurner);
        Use(chef, Modules.KitchenBurner);
        // Before the delivery the cart gives no food, and it has nowhere to be moved back from.
        Assert.False(cart.TryStartAction(guest, Picking.Nearest, out _));
        Assert.False(chef.TryMove("food", lodge.Token, back: true));

        Assert.True(chef.TryMove("food", lodge.Token));
        lodge.Game.RunUntil("the cart is delivered", () => deliveries.Count == 1);
        Assert.True(deliveries[0].IsDelivered);

        var food = Param(guest, Params.Food);
        // Food is set to 50 before each meal, so that a value above 80 can only come from the meal
        // just eaten.
        food.Value = 50;
        // The serving table only hands over the meal, which the guest carries as its item; the
        // dining table uses it up and feeds the guest.
        Use(guest, Modules.ServingTable);
        Assert.NotNull(guest.UsingItem);
        Use(guest, Modules.DiningTable);
        Assert.Equal((null, true), (guest.UsingItem, food.Value > 80));

        food.Value = 50;
        Assert.True(cart.TryStartAction(guest, Picking.Nearest, out var helping));
        lodge.Game.Finish(guest.InteractWithCartAsync(helping, null, MoveSpeed.Run, lodge.Token));
        Assert.Equal((true, true), (cart.Cart?.IsEmpty, food.Value > 80));
        guest.RemoveSelf();
        lodge.Game.Step();
        Assert.Empty(cart.Actions);

        void Use(UnitView unit, ModuleId furniture)
        {
            // A use is over when the unit has no action left, so the next order finds it free.
            Assert.True(unit.TryUse(furniture, lodge.Token));
            lodge.Game.RunUntil($"{furniture.Name} has been used", () => unit.ActionValue is null);
        }
    }

    [Fact]
    public void An_interrupted_cart_is_not_left_on_the_way()
    {
        using var lodge = new KitLodge();
        lodge.Game.Grant(Modules.DinningRoom);
        var chef = lodge.Unit(Units.Troll);
        var (cart, deliveries) = (lodge.Get<LocationView>().GetMoveables()[0], Heard(chef.OnMoveFinish));
        chef.TryMove("FOOD", lodge.Token);
        lodge.Game.RunUntil("the cart rolls", () => chef.ActionValue is { IsActive.Value: true });
        lodge.Game.Run(1);
        // While the cart rolls, the unit keeps just under one unit away from it, which shows that
        // the two move together.
        Assert.InRange(Vector3.Distance(chef.SceneObject.Position, cart.SceneObject.Position), 0.9f, 1);

        // No frame follows the cancelling: the cart must count as delivered at once, yet no
        // delivery is told of, since nobody finished the move.
        lodge.Orders.Cancel();

        Assert.Equal((true, 0, 0, true), (cart.IsDelivered, cart.Actions.Count, deliveries.Count, chef.Agent.HasArrived));
    }

    [Fact]
    public void Armour_reaches_a_warden_who_is_drained_by_each_attacker_in_place_and_falls_once()
    {
        using var lodge = new KitLodge();
        lodge.Game.Grant(Modules.WardenQuarters);
        lodge.Game.Step(2);
        var warden = lodge.Unit(Units.Warden);
        var (hitPoints, damage) = (Param(warden, Params.HitPoints), Param(warden, Params.Damage).Value);
        var unarmoured = hitPoints.Value;
        // The warden is already there when the rack is granted, so its hit points have to rise in
        // place.
        lodge.Game.Grant(Modules.ArmourRack, level: 2);
        var (full, target) = (hitPoints.Value, warden.SceneObject.Require<Fightable>());
        Assert.True(full > unarmoured);
        // The list is made at once, so that each guest starts a single blow.
        var blows = lodge.Guests(2).Select(
            guest => target.TryStartAction(guest, Picking.Fast, out var blow) ? blow : throw new InvalidOperationException()).ToList();
        var defeats = 0;
        EventEnemyDefeated.OnTriggered.AddListener(_ => defeats++);

        // Blows are switched on by hand, so no guest has to walk up and the timing is exact. Two
        // attackers for one second and one for another make 2 + 1 = 3 times the warden's damage
        // value.
        blows.ForEach(blow => blow.IsActive.Value = true);
        lodge.Game.Run(1);
        blows[0].IsActive.Value = false;
        lodge.Game.Run(1);
        Assert.Equal(full - 3 * damage, hitPoints.Value, 0.01);

        // One attacker alone takes full / damage seconds to drain all the hit points, and three
        // such seconds are already done, so the limit leaves room. Taking off one more point
        // afterwards must not count as a second defeat.
        lodge.Game.RunUntil("the warden falls", () => target.IsDefeated, withinSeconds: full / damage);
        hitPoints.Value -= 1;
        Assert.Equal(1, defeats);
    }
}
