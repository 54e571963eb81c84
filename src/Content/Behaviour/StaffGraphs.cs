using Game.Data.Modules;
using Orvelle.FSM;
using Orvelle.FSM.Data;
using Orvelle.FSM.Logic;
using Orvelle.FSM.SubState;
using Orvelle.Helpers;
using static Orvelle.FSM.UnitLogic;

namespace Content.Behaviour;

/// <summary>The gnomes' graphs. Each starts at home, rests there, and leaves its rest for work.</summary>
internal static class StaffGraphs
{
    public static GraphAsset Keeper() => Trade(new KeeperFSM.KeeperTransitionIdleness(), Loitering(), (graph, rest) => Shift(
        graph, rest,
        new KeeperFSM.KeeperTransitionRegistration(), new KeeperFSM.KeeperRegistration(Modules.ReceptionDesk), new KeeperFSM.KeeperTransitionRegistrationEnd()));

    public static GraphAsset Builder() => Trade(new BuilderFSM.BuilderTransitionIdleness(), Loitering(), (graph, rest) => Shift(
        graph, rest, new BuilderFSM.BuilderTransitionWork(), new BuilderFSM.BuilderWork(), new BuilderFSM.BuilderTransitionEndWork()));

    public static GraphAsset Doctor() => Trade(new DoctorFSM.DoctorTransitionIdleness(), new DoctorFSM.DoctorIdleness(), (graph, rest) => Shift(
        graph, rest,
        new DoctorFSM.DoctorTransitionWork(Modules.InfirmaryBed), new DoctorFSM.DoctorWork(Modules.InfirmaryBed), new DoctorFSM.DoctorTransitionEndWork()));

    public static GraphAsset Engineer() => Trade(new EngineerFSM.EngineerTransitionIdleness(), Loitering(), (graph, rest) => Shift(
        graph, rest,
        new EngineerFSM.EngineerTransitionWorkStart(),
        new EngineerFSM.EngineerWork(Modules.Workbench, Modules.DraftingTable),
        new EngineerFSM.EngineerTransitionWorkEnd()));

    public static GraphAsset Cinematographer() => Trade(new UnconditionalTransition(), Loitering(), (graph, rest) => Shift(
        graph, rest,
        new CinematographerFSM.CinematographerTransitionStartWork(Modules.CinemaChair),
        new CinematographerFSM.CinematographerWork(Modules.Projector),
        new CinematographerFSM.CinematographerTransitionEndWork(Modules.CinemaChair)));

    public static GraphAsset FightPromoter() => Trade(new UnconditionalTransition(), Loitering(), (graph, rest) => Shift(
        graph, rest, new Arena.PlaceIsFree(Modules.ArenaRing), new Arena.Attend(Modules.ArenaRing), new Arena.ShowEnds()));

    public static GraphAsset Chef() => Trade(new ChefFSM.ChefTransitionIdleness(), new ChefFSM.ChefIdleness(Modules.KitchenSink), (graph, rest) =>
    {
        var feeding = graph.State("Feeding", new StateSubMachine(Feeding()));
        Delivery(graph, [rest, feeding], rest, new ChefFSM.ChefTransitionDeliveryStart(Jobs.FoodDelivery, Jobs.Meal, "Food"));
        Shift(
            graph, rest,
            new ChefFSM.ChefTransitionCookStart(Jobs.Cooking),
            new ChefFSM.ChefCooking(Modules.KitchenFryer, Modules.KitchenBurner),
            new ChefFSM.ChefTransitionCookEnd(Jobs.Cooking));
        graph.Go(rest, feeding, new TransitionAnd(new Chores.IsBuiltDuring(Modules.DinningRoom, Jobs.Meal), new ChefFSM.ChefTransitionFeedingStart(Jobs.Meal)));
        graph.Go(feeding, rest, new ChefFSM.ChefTransitionFeedingEnd(Jobs.Meal));
    });

    public static GraphAsset Janitor() => Trade(new JanitorFSM.JanitorTransitionIdleness(), Loitering(), (graph, rest) =>
    {
        var cleaning = graph.State("Cleaning", new JanitorFSM.JanitorCleaning());
        var washing = graph.State("Washing", new JanitorFSM.JanitorLaundry(Modules.Laundry, Modules.LaundryWasher));
        State[] awake = [rest, cleaning];
        Night(graph, awake, rest, Modules.StaffBed);
        Delivery(graph, awake, rest, new ChefFSM.ChefTransitionDeliveryStart(Jobs.ClothDelivery, Jobs.Bathing, "Cloth"));
        graph.Go(awake, washing, new TransitionAll(new Chores.IsBuiltDuring(Modules.Laundry, Jobs.Laundry), new JanitorFSM.JanitorTransitionLaundryStart(Jobs.Laundry)));
        graph.Go(washing, rest, new JanitorFSM.JanitorTransitionLaundryEnd(Jobs.Laundry));
        graph.Go(rest, cleaning, new JanitorFSM.JanitorTransitionCleaningStart());
        graph.Go(cleaning, rest, new JanitorFSM.JanitorTransitionCleaningFinish());
    });

    public static GraphAsset Warden() => Trade(new UnconditionalTransition(), new Chores.Patrol(), (graph, patrol) =>
    {
        var fighting = graph.State("Fighting", new Brawl.Fight());
        graph.Go(patrol, fighting, new Brawl.Begins());
        graph.Go(Night(graph, [patrol], patrol, Modules.WardenBunk), fighting, new Brawl.Begins());
        graph.Go(fighting, patrol, new Brawl.Ends());
    });

    private static Idleness Loitering() => new(new IntRange(3, 8));

    private static GraphAsset Trade(ITransitionLogic settleIn, IStateLogic resting, Action<GraphBuilder, State> addWork)
    {
        var graph = new GraphBuilder();
        var start = graph.Initial("Start", new Init());
        var rest = graph.State("Resting", resting);
        graph.Go(start, rest, settleIn);
        addWork(graph, rest);
        return graph.Build();
    }

    private static void Shift(GraphBuilder graph, State rest, ITransitionLogic begins, IStateLogic work, ITransitionLogic ends)
    {
        var working = graph.State("Working", work);
        graph.Go(rest, working, begins);
        graph.Go(working, rest, ends);
    }

    private static void Delivery(GraphBuilder graph, State[] from, State rest, ITransitionLogic begins)
    {
        var delivering = graph.State("Delivering", new ChefFSM.ChefDelivery());
        graph.Go(from, delivering, begins);
        graph.Go(delivering, rest, new ChefFSM.ChefTransitionDeliveryEnd());
    }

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
        var (walking, standing) = (graph.Initial("Walking", new Chores.Visit(Modules.DinningRoom)), graph.State("Standing by", new ChefFSM.ChefFeeding()));
        graph.Go(walking, standing, new TransitionOnStateLogicFinished());
        graph.Go(standing, walking, new DelayedTransition(10));
        return graph.Build();
    }
}
