/*
 * Checks the rules for guests, staff, the food cart, visits, traits, profiles and the arena on the
 * controllers alone, with no scene. Each test has its own game, which it prepares by granting
 * modules, travelling or checking guests in, and then compares what the controllers report, often
 * after some game hours. Several tests relaunch on the way, so the result must also come out of
 * the saved state; House is therefore looked up at each use.
 */
using Content;
using Game.Controller.Carts;
using Game.Controller.FightingArena;
using Game.Controller.Units;
using Game.Controller.Units.Intents;
using Game.Controller.Units.Profiles;
using Game.Data.Modules;

namespace Game.Tests.Rules;

public sealed class HouseTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();

    private UnitsController House => game.Get<UnitsController>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Guests_fill_the_rooms_in_turn_and_count_in_every_group_above_theirs()
    {
        var guests = new[] { Units.Troll, Units.Troll, Units.Imp, Units.Dragon }.Select(kind => game.CheckIn(kind)).ToList();
        // Only the index is compared and not the module's id, so equal numbers do not by
        // themselves mean the same room.
        Assert.Equal([0, 0, 0, 1], guests.Select(guest => guest.HomeModuleDescriptor.Index));

        House.Remove(guests[0]);
        House.Remove(guests[2], silentUnpersist: true);
        game.Relaunch();

        // A Troll and the Dragon are left, which makes two guests, one of them special. Two guests
        // were removed but one exit is counted, as the second removal was silent.
        double[] counts =
            [.. new[] { Params.GuestsCount, Params.SpecialGuestsCount, Params.GuestsExits }.Select(id => game.Param(id).Value)];
        Assert.Equal([2, 1, 1], counts);
        // The bare name carries no index: a descriptor that a departed Troll left free is given
        // out again although another Troll still lives here.
        Assert.Equal("Troll", game.CheckIn(Units.Troll).Descriptor.ToString());
    }

    [Fact]
    public void A_rooms_first_staff_come_once_when_it_is_built()
    {
        game.Relaunch();
        Assert.Equal(0, House.GetCountAll(Units.Chef));
        game.Grant(Modules.Kitchen);
        // The second relaunch would bring another chef if the room's first staff were handed out
        // at each start instead of once.
        game.Relaunch();
        Assert.Equal(1, House.GetCountAll(Units.Chef));
    }

    [Fact]
    public void The_food_cart_is_refilled_with_the_mornings_cooking_and_emptied_after_dinner()
    {
        game.Grant(Modules.Kitchen);
        game.Grant(Modules.DinningRoom);
        game.SkipTo(10);
        game.Relaunch();

        Assert.True(game.Get<CartsController>().TryGet(Carts.FoodCart1, out var cart));
        Assert.Equal(game.Param(Params.FoodCapacity).Value, cart.Items[Items.Gruel]);
        // The cart holds exactly its capacity in gruel, so one more portion must be refused.
        Assert.False(cart.AddItem(Items.Gruel));

        // Six and a half hours from ten o'clock lead to half past four, after dinner. The
        // leftovers must be gone from the location's own slot as well as from the cart.
        game.PassHours(6.5);
        Assert.True(cart.IsEmpty);
        Assert.Empty(game.Location.Slot.Items);
    }

    [Fact]
    public void Each_tea_table_gets_one_guest_for_the_visiting_hours()
    {
        game.Travel(Locations.FrostfangPeak);
        game.Grant(Modules.VisitParlour);
        var guests = Enumerable.Range(0, 3).Select(_ => game.CheckIn(Units.Yeti, needs: 100)).ToList();

        game.PassHours(2);
        // The second table is added during the visiting hours and no time passes before the check,
        // so a waiting guest must be seated at once. The third guest stays without a table.
        game.Grant(Modules.VisitPlace, 1);
        Assert.Equal(
            [new(Modules.VisitPlace), new ModuleDescriptor(Modules.VisitPlace, 1)],
            guests.Where(guest => guest.State.HasModule).Select(guest => guest.State.ModuleDescriptor).OrderBy(place => place.Index));

        game.PassHours(2.5);
        Assert.DoesNotContain(guests, guest => guest.State.HasModule);
    }

    [Fact]
    public void A_trait_wishes_now_and_then_for_as_long_as_its_guest_stays()
    {
        game.Get<ProfilesController>().AllowProfile(Profiles.Gourmand, true);
        var guest = game.CheckIn(Units.Troll, needs: 100);
        var profile = Assert.Single(game.Get<ProfilesController>().Managed);
        // The traits that came with the profile are taken off first, so that Peckish alone can
        // cause the snack wishes.
        profile.RemoveTraits(profile.Traits);
        profile.AddTraits([Traits.Peckish]);
        var snacks = 0;
        game.Get<IntentsController>().OnIntent.AddListener(wish => snacks += wish.Info.Id == Intents.Snack ? 1 : 0);

        game.PassHours(12);
        House.Remove(guest);
        // These hours must add nothing: the total of 3 covers both halves of the day, and a wish
        // still timed for the departed guest would raise it.
        game.PassHours(12);

        Assert.Equal(3, snacks);
    }

    [Fact]
    public void A_profile_becomes_available_with_its_room_or_its_lodge()
    {
        var profiles = game.Get<ProfilesAvailabilityController>();
        Assert.Equal([Profiles.Holidaymaker, Profiles.Pensioner], profiles.AvailableProfileIds);

        game.Grant(Modules.DinningRoom);
        game.Travel(Locations.FrostfangPeak);
        profiles.SetOwned(Profiles.Pensioner);

        // The room and the lodge have added Gourmand and Romantic, while Pensioner has dropped out
        // because it is now owned.
        Assert.Equal([Profiles.Holidaymaker, Profiles.Gourmand, Profiles.Romantic], profiles.AvailableProfileIds);
        Assert.IsType<ProfileRequireModule>(profiles.GetAvailability(Profiles.Diva));
    }

    [Fact]
    public void The_arena_keeps_its_mode_pays_only_while_it_is_played_and_closes_without_its_promoter()
    {
        game.Travel(Locations.CinderCove);
        game.Grant(Modules.FightingArena);
        var plain = Fun();
        game.Get<FightingArenaController>().SetMode(ArenaModes.Championship.Name);
        var thrilling = Fun();
        game.Relaunch();
        Assert.True(Fun() == thrilling && thrilling > plain);

        game.SkipTo(19);
        var crystals = game.Crystals;
        game.Run(10);
        // This is about one crystal for each unit of Run; the range leaves room for a last payment
        // that is not yet due.
        Assert.InRange(game.Crystals - crystals, 9, 10);

        game.Travel(Locations.MossyHollow);
        // The balance is read again after the journey, so that only what comes in while the other
        // lodge is played would show.
        crystals = game.Crystals;
        game.Run(5);
        Assert.Equal(crystals, game.Crystals);

        game.Travel(Locations.CinderCove);
        House.Remove(Units.FightPromoter);
        // Fun must equal the plain value exactly, so closing takes away all that the championship
        // had added.
        Assert.Equal(("Off", plain), (game.Get<FightingArenaController>().CurrentModeName, Fun()));

        double Fun() => game.Module(Modules.ArenaSeat).Params[Params.Fun].Value;
    }
}
