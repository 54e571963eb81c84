/*
 * Plays whole days in the lodge and checks the outcome as ranges and totals, since the course of a
 * day is not fixed step by step. The three classes start from a well-kept, a neglected and a
 * penniless lodge. Each sets the scene first, then lets hours pass with Live or waits for a
 * condition with Await. A Chronicle gathers what happens from its creation on, so where it is
 * created decides what is counted.
 */
using Content;
using Content.Headless;
using Game.Controller.Garbage;
using Game.Data.Params;
using Game.View.Items;

namespace Game.Tests.Life;

public sealed class DayTests : LodgeTest
{
    [Fact]
    public void In_a_well_kept_lodge_everyone_does_their_part_and_guests_leave_rested_without_sickness_or_brawl()
    {
        FullHouse.FitOut();
        using var chronicle = new Chronicle(Game);

        Live(hours: 48);

        Assert.Equal((0, 0, 0), (chronicle.Sickened, chronicle.Brawls, chronicle.Petrified));
        // Departures cannot outnumber the guests who registered, hence the upper bound.
        Assert.InRange(chronicle.Departed, 45, chronicle.Registered);
        // The first set is the one that must be contained, so other uses may occur besides these.
        Assert.Superset(
            new HashSet<string>
            {
                "ReceptionDesk", "Bed", "Armchair", "KitchenBurner", "FoodCart1", "ServingTable", "DiningTable", "Bathtub", "YardSwing",
                "Litter", "LaundryWasher", "ClothCart1", "Towel", "StaffBed", "TrainingDummy", "WardenBunk",
            },
            chronicle.Uses.Keys.ToHashSet());
    }

    [Fact]
    public void A_doctor_cures_the_sick_one_after_another()
    {
        FullHouse.Build(level: 1);
        FullHouse.CheckIn(4);
        SetNeeds(90);
        // Must follow the line above, which sets every need to 90. Now only health is low, and it
        // is what the guests need care for.
        SetNeeds(30, [Params.Health]);
        // A copy of the list, so the same guests are followed even if the group changes.
        var patients = House.Get(Groups.Guests).ToList();

        Await("all are discharged", () => patients.TrueForAll(patient => !patient.State.HasModule), withinHours: 8);

        Assert.All(patients, patient => Assert.InRange(Need(patient, Params.Health).Value, 50, 100));
    }

    [Fact]
    public void There_is_no_towel_cart_to_push_until_the_laundry_stands()
    {
        FullHouse.Build(level: 1, module => module.Descriptor.Id != Modules.Laundry);
        using var chronicle = new Chronicle(Game);
        // Both halves of the test play from 15:50 to 17:20, so the laundry is the only difference
        // between them. The chronicle keeps adding up, which is why the absence of the cart is
        // checked first.
        Game.SkipTo(15, 50);
        Live(hours: 1.5);
        Assert.DoesNotContain("ClothCart1", chronicle.Uses.Keys);
        Assert.False(IsCartThere());

        Game.Grant(Modules.Laundry);
        Game.SkipTo(15, 50);
        Live(hours: 1.5);

        Assert.Contains("ClothCart1", chronicle.Uses.Keys);
        Assert.True(IsCartThere());

        // A cart missing from the view and one that is there but hidden both count as absent.
        bool IsCartThere() => Game.Get<CartsView>().TryGet(Carts.Cloth[0], out var cart) && cart.SceneObject.IsActiveInHierarchy;
    }
}

public sealed class NeglectTests : LodgeTest
{
    [Fact]
    public void Neglect_brings_sickness_a_brawl_and_the_undertakers_and_the_lodge_recovers_once_it_is_cared_for()
    {
        using (var neglect = new Chronicle(Game))
        {
            Live(hours: 48);
            Assert.All([neglect.Sickened, neglect.Brawls, neglect.Petrified], count => Assert.NotEqual(0, count));
            Live(hours: 24);
        }

        FullHouse.Build(level: 1, module => module.Descriptor.Id != Modules.Room);
        // These hours let the effects of the neglect pass before the second chronicle starts
        // counting.
        Live(hours: 36);
        using var care = new Chronicle(Game);
        Live(hours: 36);

        Assert.Equal((0, 0), (care.Brawls, care.Petrified));
        Assert.InRange(care.Departed, 3, 30);
        Assert.InRange(Game.Get<GarbageController>().GarbageCount.Value, 0, 4);
    }
}

public sealed class PovertyTests : LodgeTest
{
    [Fact]
    public void A_lodge_without_coins_staff_or_guests_earns_a_keeper_and_fills_again()
    {
        foreach (var unit in House.All)
            House.Remove(unit);
        Game.Money = 0;
        var fee = House.GetInfo(Units.Keeper)!.FeeOf();
        Assert.NotNull(fee);

        Await("a keeper can be paid", () => Game.Money >= fee.Amount, withinHours: 6);
        // The beds are still empty, so the fee was earned without any guests.
        Assert.Equal(0, Count(Groups.Guests));
        House.Add(Units.Keeper, persist: true);

        Await("the beds are taken", () => Count(Groups.Guests) == House.GetCapacity(Groups.Guests), withinHours: 4);
    }
}
