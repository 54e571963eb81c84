/*
 * Plays a started game with its scene, where guests, staff and carts move by their state machines.
 * The tests build rooms, skip to an hour of the day and let the game run until something is seen
 * or heard in the scene. Where a relaunch comes in between, views and units are looked up afresh,
 * as those found earlier belong to the scene before it.
 */
using Content;
using Content.Headless;
using Engine.Audio;
using Game.Controller.Units;
using Game.Controller.Units.Profiles;
using Game.UI.Isolator;
using Game.View.Interaction;
using Game.View.Units;
using Orvelle.FSM.Behaviours;

namespace Game.Tests.Rules;

/// <summary>Rules that only show when the controllers, the real scene and the graphs run together.</summary>
public sealed class RunningLodgeTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();

    private UnitsController House => game.Get<UnitsController>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Guests_who_come_back_from_a_save_may_have_a_profile_that_needs_a_room()
    {
        FullHouse.Build();
        FullHouse.CheckIn();

        game.Relaunch();

        // If the returning guests were given profiles before their rooms counted as built, no
        // profile that needs a room could turn up here.
        Assert.Contains(game.Get<ProfilesController>().Managed, profile => profile.Info.HasRequiredModule);
    }

    [Fact]
    public void A_canteen_built_after_dinner_does_not_keep_the_chef_from_the_mornings_cooking()
    {
        game.Grant(Modules.Kitchen);
        game.SkipTo(15, 30);
        game.RunGameHours(1);

        // It is half past four by now, so the canteen arrives when the day's meals are over. The
        // chef must not be left waiting on it at four the next morning.
        game.Grant(Modules.DinningRoom);
        game.RunGameHours(0.5);
        game.SkipTo(4);
        game.Run(1);

        Assert.True(game.Get<UnitsView>().TryGet(House.Get(Units.Chef)[0], out var chef));
        Assert.Equal(["Working"], chef.SceneObject.Require<MachineBehaviour>().Machine?.ActiveStates.Select(state => state.Name));
    }

    [Fact]
    public void The_counter_over_the_cell_leaves_out_guests_who_have_a_visitor()
    {
        game.Travel(Locations.FrostfangPeak);
        game.Grant(Modules.VisitParlour);
        var guest = game.CheckIn(Units.Yeti, needs: 100);
        game.SkipTo(10);
        // A visit puts a time limit on the guest's stay in a module, so the limit alone must not
        // be taken as a sign of the cell.
        game.RunUntil("the guest is sent for", () => guest.State.HasModuleExpiration);

        game.Relaunch();

        // The overlay's only child must be hidden right after the relaunch, when it has just the
        // restored state to go by.
        Assert.False(Assert.Single(Assert.Single(Scenes.FindAll<IsolatorOverlay>()).SceneObject.Children).IsActive);
    }

    [Fact]
    public void The_drum_is_heard_once_a_guest_has_reached_it()
    {
        FullHouse.Build(level: 1);
        var guest = game.CheckIn(Units.Troll);
        game.Run(0.5);
        Assert.True(game.Get<UnitsView>().TryGet(guest, out var view));
        // With its state machine off, the guest cannot pick another activity, and the walk to the
        // drum is entirely this test's doing.
        view.SceneObject.Require<MachineBehaviour>().Enabled = false;

        Assert.True(view.TryUseAny(Modules.YardDrum, CancellationToken.None));

        // The use has been accepted but the guest has yet to walk there, so sound at this point
        // would be too early.
        Assert.False(IsHeard());
        game.RunUntil("the drum is heard", IsHeard);

        static bool IsHeard() => AudioMixer.Current.Voices.Any(voice => voice.Clip == FurnitureSounds.Drumming);
    }

    [Fact]
    public void A_restart_during_the_meal_finds_the_food_cart_in_the_canteen_and_it_is_pushed_back_after()
    {
        game.Grant(Modules.Kitchen);
        game.Grant(Modules.DinningRoom);
        game.SkipTo(10, 55);
        game.RunUntil("the cart is in the canteen", () => FoodCart().IsDelivered, withinSeconds: 300);
        game.SkipTo(13);
        game.Relaunch();
        game.Run(1);
        // Kept as a value, because the cart has moved away again by the time it is asserted.
        var inMeal = FoodCart().IsDelivered;

        game.SkipTo(15, 59);
        game.RunUntil("the cart is back", () => FoodCart().Activities[0].IsAtEnd(back: true), withinSeconds: 300);
        Assert.True(inMeal);

        // Searches the scene at each call, since the relaunch replaces the cart that was found
        // before.
        static Moveable FoodCart() => Scenes.FindAll<Moveable>().Single(cart => cart.SceneObject.Name == Carts.FoodCart1.Name);
    }
}
