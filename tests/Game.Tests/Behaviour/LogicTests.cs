/*
 * Tests pieces of unit behaviour one at a time, either with the unit's own state machine or with a
 * small graph built in the test. For the latter, Mindless hires a unit and switches its own
 * machine off, and Run starts the test's graph in a scope that holds the unit. The tests then
 * change the world, through grants, upgrades, params or the hour, and read the active state's
 * name. Time moves only through the game's Run, RunUntil and similar calls, so an effect shows
 * after the next of them.
 */
using Content;
using Game.Controller.ModuleResearch;
using Game.Controller.Units;
using Game.Data.Modules;
using Game.Data.Units;
using Game.Tests.Rules;
using Game.View.Locations;
using Game.View.Modules;
using Game.View.Units;
using Orvelle.FSM;
using Orvelle.FSM.Behaviours;
using Orvelle.FSM.Controller;
using Orvelle.FSM.Data;
using static Orvelle.FSM.UnitLogic;

namespace Game.Tests.Behaviour;

/// <summary>Single logics in the first lodge, to which no coach comes.</summary>
public sealed class LogicTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();

    /// <summary>
    /// Arrivals are put off by a period ratio of 1000, so that no coach brings guests into the runs
    /// below.
    /// </summary>
    public LogicTests() => game.Get<UnitsDeliveryView>().Schedule(periodRatio: 1000, force: false);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_builder_takes_one_place_at_the_upgrade_of_a_standing_room_and_stays_to_its_end()
    {
        var builder = Hire(Units.Builder);
        var room = game.Module(Modules.Room);

        // Writing the remaining time puts a standing room under upgrade without a call to Upgrade.
        // With 20 to go, the check after 10 falls in the middle of the work.
        room.UpgradeDurationRemain.Value = 20;
        game.Run(10);

        Assert.Equal(("Working", 1), (StateOf(builder), Site(room.Descriptor).ConstructorsCount));
        game.RunUntil("the work is done", () => !room.IsUpgrading);
        game.Run(2);
        Assert.Equal(("Resting", 0), (StateOf(builder), Site(room.Descriptor).ConstructorsCount));
    }

    [Fact]
    public void A_builder_whose_site_is_finished_on_the_way_there_goes_on_to_the_next()
    {
        var builder = Hire(Units.Builder);
        var (first, second) = (game.Module(Modules.Bathroom), game.Module(Modules.Kitchen));
        first.Upgrade();
        second.UpgradeDurationRemain.Value = 60;
        game.Run(0.5);

        // Only 0.5 has passed since the work was ordered, so the builder is still walking when its
        // goal vanishes.
        first.FinishUpgrade();

        // Long enough for the walk to the kitchen, but short of its 60, so the builder must be
        // found at work there.
        game.Run(40);
        Assert.Equal((Site(second.Descriptor), true), (builder.ActionInteractable, builder.ActionValue?.IsActive.Value));
        game.RunUntil("the kitchen stands", () => second.IsOwned.Value);
        game.Run(30);
        Assert.Equal(("Resting", null, true), (StateOf(builder), builder.ActionValue, builder.IsInsideHomeModule()));
        // The site that was given up must not go on counting a builder who never arrived.
        Assert.Equal(0, Site(first.Descriptor).ConstructorsCount);
    }

    [Fact]
    public void The_engineer_works_only_while_something_is_researched()
    {
        game.Grant(Modules.EngineeringBureau);
        game.Grant(Modules.Workbench);
        var research = game.Get<ResearchController>();
        var engineer = ViewOf(game.Get<UnitsController>().Get(Units.Engineer)[0]);
        Assert.Equal("Resting", StateOf(engineer));

        research.StartResearch(research.Entries[0].ModuleDescriptor);
        game.RunUntil("the engineer is at the bench", () => engineer.CurrentUsable is not null);
        // Ends the research at once, so the engineer has to leave the bench though the work was
        // cut short.
        research.ForceResearch(research.Entries[0].ResearchModuleId);
        game.Run(1.5);

        Assert.Equal(("Resting", null), (StateOf(engineer), engineer.CurrentUsable));
    }

    [Fact]
    public void A_routine_with_nothing_to_pick_waits_until_there_is_furniture()
    {
        // Every guest room has an armchair; the kitchen's lot has nothing.
        var chef = Mindless(Units.Chef);
        var graph = new GraphBuilder();
        graph.Initial("Routine", new GuestFSM.GuestRoutineInit([]));
        using var machine = Run(graph, chef);
        // With nothing to pick from, the routine must neither fail nor end; it has to be still
        // running when the kitchen brings furniture.
        game.Run(20);
        Assert.Empty(chef.FsmVariables.LatestUseModules);

        game.Grant(Modules.Kitchen);

        game.RunUntil("the routine has picked something", () => chef.FsmVariables.LatestUseModules.Count > 0);
    }

    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, true, false)]
    public void A_low_need_fires_only_with_a_place_with_staff_and_outside_exclusive_jobs(
        bool isBuilt, bool hasStaff, bool isDinner, bool fires)
    {
        // Level 0 grants the yard without building it, which is the case of no place to go.
        // Against the first row, which fires, each other row changes one condition: no yard, no
        // matching staff, or the hour.
        game.Grant(Modules.Yard, level: isBuilt ? 1 : 0);
        game.SkipTo(isDinner ? 13 : 9);
        var guest = Mindless(Units.Troll);
        // At 100 the need is far above the threshold of 50, so the first check proves that the
        // transition does not fire by itself.
        guest.Unit.Param(Params.Fun).Value = 100;
        guest.SetPreviousJob(Jobs.Sleep);
        var graph = new GraphBuilder();
        // The transition needs a usable swing and a unit of the worker group, and is held back
        // during the exclusive jobs. Naming the doctors' group stands for a lack of staff.
        graph.Go(graph.Initial("Content"), graph.State("Bored"), new ParamTransition(Params.Fun, ParamTransition.Reaction.Less, 50)
        {
            UsableModule = [Modules.YardSwing],
            WorkerUnitsGroup = hasStaff ? Groups.Keepers : Groups.Doctors,
            ExclusiveJobIds = [Jobs.Meal],
        });
        using var machine = Run(graph, guest);
        game.Run(3);
        Assert.Equal("Content", machine.ActiveStates[0].Name);

        // The value equals the threshold exactly, so Less has to take in equality for the first
        // case to fire.
        guest.Unit.Param(Params.Fun).Value = 50;
        game.Run(3);

        Assert.Equal(fires ? "Bored" : "Content", machine.ActiveStates[0].Name);
        // Looking for a place must not occupy it: the swings have no actions, whether or not the
        // transition fired.
        Assert.All(game.Get<LocationView>().GetInteractableModules<UsableModule>(Modules.YardSwing), swing => Assert.Empty(swing.Actions));
    }

    /// <summary>
    /// Takes the last active state, while the tests with a graph of their own read the first.
    /// </summary>
    private static string? StateOf(UnitView unit) => unit.SceneObject.Require<MachineBehaviour>().Machine?.ActiveStates[^1].Name;

    /// <summary>
    /// Relies on a new unit standing last among those of its trade.
    /// </summary>
    private UnitView Hire(UnitId trade)
    {
        var units = game.Get<UnitsController>();
        units.Add(trade, persist: true);
        return ViewOf(units.Get(trade)[^1]);
    }

    /// <summary>
    /// With its own machine left on, the unit would be steered by two machines at once.
    /// </summary>
    private UnitView Mindless(UnitId kind)
    {
        var unit = Hire(kind);
        unit.SceneObject.Require<MachineBehaviour>().Enabled = false;
        return unit;
    }

    /// <summary>
    /// The view appears only after the game has run a little, hence the short run before the
    /// lookup.
    /// </summary>
    private UnitView ViewOf(UnitController unit)
    {
        game.Run(0.1);
        return game.Get<UnitsView>().TryGet(unit, out var view) ? view : throw new ArgumentException($"{unit} is not in the scene.");
    }

    /// <summary>
    /// The machine is started here but belongs to the caller, who must dispose of it.
    /// </summary>
    private Machine Run(GraphBuilder graph, UnitView unit)
    {
        var machine = new Machine(graph.Build(), game.Get<Scope>().With(unit));
        machine.Start();
        return machine;
    }

    private ConstructableModule Site(ModuleDescriptor room) => game.Get<LocationView>().TryGet(room, out var view)
        ? view.SceneObject.Require<ConstructableModule>()
        : throw new ArgumentException($"There is no {room}.");
}
