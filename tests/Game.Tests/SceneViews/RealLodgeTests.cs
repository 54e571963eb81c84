/*
 * Runs the whole game through TestGame and checks the real lodge scene from outside: meals,
 * complaints, script events, lot tags and whether a scene is released after leaving it. Most tests
 * first call OpenCanteen to own the needed modules, then CheckIn to get a guest's view, and then
 * Use to push that guest through one complete usage. Time moves only when a test steps, runs or
 * skips the game, or when Use raises the schedule's time event itself. CheckIn and Use look things
 * up in the current scene, so the modules have to be granted beforehand.
 */
using System.Runtime.CompilerServices;
using Content;
using Core.Messaging;
using Core.UI;
using Engine.UI;
using Game.Controller.Carts;
using Game.Controller.ModuleResearch;
using Game.Controller.Schedule;
using Game.Controller.Units;
using Game.Data;
using Game.Data.Items;
using Game.Data.Modules;
using Game.UI;
using Game.UI.Locations;
using Game.View.Interaction;
using Game.View.Locations;
using Game.View.Modules;
using Game.View.Units;
using Game.View.VisualScripting;

namespace Game.Tests.SceneViews;

public sealed class RealLodgeTests
{
    [Fact]
    public void Nothing_keeps_a_scene_alive_once_the_player_has_left_it()
    {
        using var game = TestGame.Start();
        // Only weak references come back, so the list itself cannot hold the components in memory.
        var left = PlayAWhile(game);

        // The second trip returns to MossyHollow, so another scene is active when the collection
        // runs and the first one has nothing to justify its survival.
        game.Travel(Locations.FrostfangPeak);
        game.Travel(Locations.MossyHollow);
        game.Run(5);
        GC.Collect();

        // A collected target gives null, which OfType drops. What remains is one name per
        // surviving type, so a failure reads as a list of the types that are still held.
        Assert.Empty(left.Select(element => element.Target?.GetType().Name).OfType<string>().Distinct());
    }

    [Fact]
    public void A_guest_is_handed_a_meal_from_the_cart_and_gains_its_effects_over_the_sitting()
    {
        using var game = TestGame.Start();
        OpenCanteen(game);
        var guest = CheckIn(game);
        Assert.True(game.Get<CartsController>().TryGet(Carts.FoodCart1, out var cart));
        Assert.True(cart.AddItem(Items.Gruel));
        Assert.True(guest.Unit.TryGetParam(Params.Food, out var food));
        Assert.True(game.Get<ItemsInfo>().TryGet(Locations.MossyHollow, Items.Gruel, out var gruel));
        Assert.True(gruel.UsageEffects.TryGet(Params.Food, out var nourishment));

        // The serving table moves the only portion from the cart to the guest: the cart ends empty
        // and the guest holds one Gruel. Nothing is eaten yet.
        Use(game, guest, Modules.ServingTable);
        Assert.Equal((true, 1), (cart.IsEmpty, guest.Items.GetValueOrDefault(Items.Gruel)));

        // A known starting value makes the gain measurable. The sitting may fall up to 5 short of
        // the full nourishment but may not exceed it.
        food.Value = 40;
        Use(game, guest, Modules.DiningTable);
        Assert.Empty(guest.Items);
        Assert.InRange(food.Value - 40, nourishment.Value - 5, nourishment.Value);
    }

    [Fact]
    public void An_empty_serving_table_complains_once_a_meal()
    {
        using var game = TestGame.Start();
        OpenCanteen(game);
        var guest = CheckIn(game);
        var complaints = 0;
        game.Get<IMessageReceiver<GameMessage>>().Listen(message => complaints += message is FoodMessage ? 1 : 0);

        // Nothing was put in the cart, so both visits find no food, yet only the first one may
        // raise a FoodMessage.
        Use(game, guest, Modules.ServingTable);
        Use(game, guest, Modules.ServingTable);
        Assert.Equal(1, complaints);

        // Passing through hours 13 and 21 brings a new meal, after which the same empty table may
        // complain again and the count goes from 1 to 2.
        foreach (var hour in new[] { 13, 21 })
        {
            game.SkipTo(hour);
            game.Step(3);
        }

        Use(game, guest, Modules.ServingTable);
        Assert.Equal(2, complaints);
    }

    [Fact]
    public void Scripts_hear_of_jobs_and_of_a_guests_room_and_find_both_in_the_variables()
    {
        using var game = TestGame.Start();
        OpenCanteen(game);
        var (guest, room) = (CheckIn(game), game.Module(Modules.Room));
        List<object?> heard = [];
        EventScheduleJobStart.OnTriggered.AddListener((job, _, _) => heard.Add(job));
        // Events of other units, and the guest's own event on leaving a module, add null to the
        // list, which the assertions below ignore.
        EventUnitModuled.OnTriggered.AddListener((unit, module) => heard.Add(unit == guest ? module?.Module : null));

        // Leaving first makes the SetModule that follows a real change, whatever module the guest
        // had after check-in. Both listeners are already attached by then.
        guest.Unit.State.UnsetModule();
        guest.Unit.State.SetModule(room.Descriptor);
        game.SkipTo(13);
        game.Step(3);

        var variables = Assert.Single(Scenes.FindAll<LocationVariables>()).Variables;
        Assert.Contains(room, heard);
        Assert.Contains(Jobs.Meal, heard);
        Assert.True(variables.TryGet("moduledUnits", out List<UnitView>? housed) && housed.ListContainsItem(guest.SceneObject));
        Assert.True(variables.TryGet("activeJobIds", out List<Data.Schedule.JobId>? jobs));
        // Checking that Leisure is absent shows that the variable lists the jobs active at this
        // hour and not simply all jobs.
        Assert.Equal((true, false), (jobs.Contains(Jobs.Meal), jobs.Contains(Jobs.Leisure)));
    }

    [Fact]
    public void A_lot_is_tagged_with_its_name_or_with_its_research_until_that_begins()
    {
        using var game = TestGame.Start();
        ModuleView Lot(ModuleId id) => game.Get<LocationView>().ModuleViews.First(view => view.Id == id);
        // Gives null when the lot has no label to be found, which is how the last assertion
        // recognises a removed tag.
        string? Tag(ModuleId id) => Lot(id).SceneObject.FindInChildren<Label>()?.Text;
        Assert.Equal(("Kitchen", "Research: Laundry"), (Tag(Modules.Kitchen), Tag(Modules.Laundry)));

        // No frame is stepped before the next assertion, so the tag has to disappear within this
        // call.
        game.Get<ResearchController>().StartResearch(Lot(Modules.Laundry).Module.Descriptor);

        Assert.Equal(("Kitchen", null), (Tag(Modules.Kitchen), Tag(Modules.Laundry)));
    }

    /// <summary>
    /// Grants everything a guest needs to sleep, fetch food and eat, then steps one frame before
    /// the caller uses any of it.
    /// </summary>
    private static void OpenCanteen(TestGame game)
    {
        ModuleId[] modules =
        [
            Modules.Sector, Modules.Rooms, Modules.Room, Modules.Bed, Modules.Kitchen, Modules.KitchenPantry,
            Modules.DinningRoom, Modules.ServingTable, Modules.DiningTable,
        ];
        foreach (var id in modules) game.Grant(id);
        game.Step();
    }

    /// <summary>
    /// Adds a Troll and steps twice before searching for its view. Last picks the final matching
    /// view, so other Trolls listed earlier are passed over.
    /// </summary>
    private static UnitView CheckIn(TestGame game)
    {
        game.Get<UnitsController>().Add(Units.Troll, persist: true);
        game.Step(2);
        return game.Get<UnitsView>().UnitViews.Last(view => view.Unit.Info.Id == Units.Troll);
    }

    /// <summary>A whole usage within one frame, so that the guest's own mind has no say.</summary>
    private static void Use(TestGame game, UnitView guest, ModuleId id)
    {
        var usable = game.Get<LocationView>().GetInteractableOwnedModules<UsableModule>(id).First();
        Assert.True(usable.TryStartAction(guest, Picking.Fast, out var usage));
        // The usage counts as active only from here, so this has to precede the time event.
        // Raising the full UsageDuration at once completes it in a single tick, and Dispose then
        // frees the place.
        usage.IsActive.Value = true;
        game.Get<ScheduleController>().OnTimeChanged.Raise(usable.UsageDuration);
        usage.Dispose();
    }

    /// <summary>Returns every component of the scene. It has a stack frame of its own, or the test itself would keep them alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> PlayAWhile(TestGame game)
    {
        OpenCanteen(game);
        CheckIn(game);
        var modals = Scenes.Find<UIScope>()!.Scope.Resolve<IModalsController>();
        modals.Show<LocationsModal>();
        modals.Show<ReformedAllLocationsModal>();
        modals.Show<StatisticsModal>();
        game.RunGameHours(6);
        // Inactive objects are included so that hidden windows and disabled parts are checked too.
        // The query is lazy, but the list built on the next line runs it at once, while the scene
        // is still active.
        var components = Scenes.Active.Roots.SelectMany(root => root.FindAllInChildren<Component>(includeInactive: true));
        return [.. components.Select(component => new WeakReference(component))];
    }
}
