/*
 * Builds a graph for each kind of staff from a few shared pieces. Trade makes the start and the
 * resting state, lets a callback add the work, and then builds the graph. Shift, Delivery and
 * Night are the usual additions, each a state with a way in and a way back to rest. Most trades
 * have a single shift, while the chef, the janitor and the warden combine several pieces.
 */
using Game.Data.Modules;
using Orvelle.FSM;
using Orvelle.FSM.Data;
using Orvelle.FSM.Logic;
using Orvelle.FSM.SubState;
using Orvelle.Helpers;
using static Orvelle.FSM.BuilderFSM;
using static Orvelle.FSM.ChefFSM;
using static Orvelle.FSM.CinematographerFSM;
using static Orvelle.FSM.DoctorFSM;
using static Orvelle.FSM.EngineerFSM;
using static Orvelle.FSM.JanitorFSM;
using static Orvelle.FSM.KeeperFSM;
using static Orvelle.FSM.UnitLogic;

namespace Content.Behaviour;

/// <summary>The gnomes' graphs. Each starts at home, rests there, and leaves its rest for work.</summary>
internal static class StaffGraphs
{
    public static GraphAsset Keeper() => Trade(new KeeperTransitionIdleness(), Loitering(), (graph, rest) => Shift(
        graph, rest,
        new KeeperTransitionRegistration(), new KeeperRegistration(Modules.ReceptionDesk), new KeeperTransitionRegistrationEnd()));

    public static GraphAsset Builder() => Trade(new BuilderTransitionIdleness(), Loitering(), (graph, rest) => Shift(
        graph, rest, new BuilderTransitionWork(), new BuilderWork(), new BuilderTransitionEndWork()));

    public static GraphAsset Doctor() => Trade(new DoctorTransitionIdleness(), new DoctorIdleness(), (graph, rest) => Shift(
        graph, rest,
        new DoctorTransitionWork(Modules.InfirmaryBed), new DoctorWork(Modules.InfirmaryBed), new DoctorTransitionEndWork()));

    public static GraphAsset Engineer() => Trade(new EngineerTransitionIdleness(), Loitering(), (graph, rest) => Shift(
        graph, rest,
        new EngineerTransitionWorkStart(),
        new EngineerWork(Modules.Workbench, Modules.DraftingTable),
        new EngineerTransitionWorkEnd()));

    /// <summary>
    /// Unconditional, so the unit settles into its rest without waiting for a sign of idleness.
    /// </summary>
    public static GraphAsset Cinematographer() => Trade(new UnconditionalTransition(), Loitering(), (graph, rest) => Shift(
        graph, rest,
        new CinematographerTransitionStartWork(Modules.CinemaChair),
        new CinematographerWork(Modules.Projector),
        new CinematographerTransitionEndWork(Modules.CinemaChair)));

    /// <summary>
    /// Uses the guests' own arena logic, but with the ring alone, so the promoter never takes a
    /// seat on the benches.
    /// </summary>
    public static GraphAsset FightPromoter() => Trade(new UnconditionalTransition(), Loitering(), (graph, rest) => Shift(
        graph, rest, new Arena.PlaceIsFree(Modules.ArenaRing), new Arena.Attend(Modules.ArenaRing), new Arena.ShowEnds()));

    public static GraphAsset Chef() => Trade(new ChefTransitionIdleness(), new ChefIdleness(Modules.KitchenSink), (graph, rest) =>
    {
        // Feeding is a graph within a state, so leaving the state stops it at whichever step it
        // has reached.
        var feeding = graph.State("Feeding", new StateSubMachine(Feeding()));
        // A delivery may interrupt the feeding. It leads back to rest, from where the feeding can
        // start again if it is still due.
        Delivery(graph, [rest, feeding], rest, new ChefTransitionDeliveryStart(Jobs.FoodDelivery, Jobs.Meal, "Food"));
        Shift(
            graph, rest,
            new ChefTransitionCookStart(Jobs.Cooking),
            new ChefCooking(Modules.KitchenFryer, Modules.KitchenBurner),
            new ChefTransitionCookEnd(Jobs.Cooking));
        var hasCanteen = new Chores.IsBuiltDuring(Modules.DinningRoom, Jobs.Meal);
        // Both votes are needed: the meal must have started and a canteen must stand. The chef
        // would otherwise have nowhere to walk to.
        graph.Go(rest, feeding, new TransitionAnd(hasCanteen, new ChefTransitionFeedingStart(Jobs.Meal)));
        graph.Go(feeding, rest, new ChefTransitionFeedingEnd(Jobs.Meal));
    });

    public static GraphAsset Janitor() => Trade(new JanitorTransitionIdleness(), Loitering(), (graph, rest) =>
    {
        var cleaning = graph.State("Cleaning", new JanitorCleaning());
        var washing = graph.State("Washing", new JanitorLaundry(Modules.Laundry, Modules.LaundryWasher));
        // Washing and delivering are left out, so neither bedtime nor another task breaks into
        // them.
        State[] awake = [rest, cleaning];
        // Bedtime is added first and cleaning last, as in the guest's graph, where the order of
        // writing is the order of priority.
        Night(graph, awake, rest, Modules.StaffBed);
        Delivery(graph, awake, rest, new ChefTransitionDeliveryStart(Jobs.ClothDelivery, Jobs.Bathing, "Cloth"));
        var hasLaundry = new Chores.IsBuiltDuring(Modules.Laundry, Jobs.Laundry);
        graph.Go(awake, washing, new TransitionAll(hasLaundry, new JanitorTransitionLaundryStart(Jobs.Laundry)));
        graph.Go(washing, rest, new JanitorTransitionLaundryEnd(Jobs.Laundry));
        graph.Go(rest, cleaning, new JanitorTransitionCleaningStart());
        graph.Go(cleaning, rest, new JanitorTransitionCleaningFinish());
    });

    /// <summary>
    /// A warden's rest is the patrol itself, so there is no separate working state.
    /// </summary>
    public static GraphAsset Warden() => Trade(new UnconditionalTransition(), new Chores.Patrol(), (graph, patrol) =>
    {
        var fighting = graph.State("Fighting", new Brawl.Fight());
        graph.Go(patrol, fighting, new Brawl.Begins());
        // Night returns its sleeping state, which here gets a second way out, so that a battle
        // wakes the warden. After the fight the warden patrols, even when roused from bed.
        graph.Go(Night(graph, [patrol], patrol, Modules.WardenBunk), fighting, new Brawl.Begins());
        graph.Go(fighting, patrol, new Brawl.Ends());
    });

    /// <summary>
    /// A new instance at each call, so the trades do not share one.
    /// </summary>
    private static Idleness Loitering() => new(new IntRange(3, 8));

    /// <summary>
    /// The callback runs after the resting state exists and before the graph is built, so it can
    /// link to the rest and must only add to the builder.
    /// </summary>
    private static GraphAsset Trade(ITransitionLogic settleIn, IStateLogic resting, Action<GraphBuilder, State> addWork)
    {
        var graph = new GraphBuilder();
        var start = graph.Initial("Start", new Init());
        var rest = graph.State("Resting", resting);
        graph.Go(start, rest, settleIn);
        addWork(graph, rest);
        return graph.Build();
    }

    /// <summary>
    /// Work begins only from rest and stops only when its own end condition fires. Anything that
    /// should interrupt it needs a further transition.
    /// </summary>
    private static void Shift(GraphBuilder graph, State rest, ITransitionLogic begins, IStateLogic work, ITransitionLogic ends)
    {
        var working = graph.State("Working", work);
        graph.Go(rest, working, begins);
        graph.Go(working, rest, ends);
    }

    /// <summary>
    /// Whatever state the delivery interrupted, it ends at rest. A janitor called away from
    /// cleaning has to be sent back to it anew.
    /// </summary>
    private static void Delivery(GraphBuilder graph, State[] from, State rest, ITransitionLogic begins)
    {
        var delivering = graph.State("Delivering", new ChefDelivery());
        graph.Go(from, delivering, begins);
        graph.Go(delivering, rest, new ChefTransitionDeliveryEnd());
    }

    /// <summary>
    /// Returns the sleeping state for callers who want more ways out of it. Others may ignore it.
    /// </summary>
    private static State Night(GraphBuilder graph, State[] from, State rest, ModuleId bed)
    {
        var sleeping = graph.State("Sleeping", new Sleeping.Sleep(Jobs.Sleep, bed));
        graph.Go(from, sleeping, new JobStartTransition(Jobs.Sleep));
        graph.Go(sleeping, rest, new JobEndTransition(Jobs.Sleep));
        return sleeping;
    }

    /// <summary>The chef stands by in the canteen while the guests eat.</summary>
    private static GraphAsset Feeding()
    {
        var graph = new GraphBuilder();
        var walking = graph.Initial("Walking", new Chores.Visit(Modules.DinningRoom));
        var standing = graph.State("Standing by", new ChefFeeding());
        // The two states lead to each other: walk, stand for 10 seconds, then walk to the nearest
        // canteen again. Nothing here ends the round, which is left to the transitions of the
        // chef's own graph.
        graph.Go(walking, standing, new TransitionOnStateLogicFinished());
        graph.Go(standing, walking, new DelayedTransition(10));
        return graph.Build();
    }
}
