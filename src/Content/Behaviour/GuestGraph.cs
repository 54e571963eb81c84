/*
 * Builds the one graph that guests run on. The constructor makes the states that several steps
 * refer to, and Build then calls the steps that join them, each adding the states that only it
 * needs. The order of those calls matters as much as the order of lines within them, because both
 * decide which transition comes first when several are due.
 */
using Game.Data.Modules;
using Game.Data.Params;
using Orvelle.FSM;
using Orvelle.FSM.Data;
using Orvelle.FSM.Logic;
using Orvelle.FSM.SubState;
using static Orvelle.FSM.GuestFSM;
using static Orvelle.FSM.UnitLogic;

namespace Content.Behaviour;

/// <summary>
/// A guest's life. Between registering and leaving, everything leads back to going home, where whatever is due is looked at
/// again. The transitions are written in the order of their priority.
/// </summary>
internal sealed class GuestGraph
{
    /// <summary>
    /// The gap between the two keeps a guest from going back and forth. One at 49 goes to wash, and
    /// stays at it until the need has passed 80.
    /// </summary>
    private const double NeedLow = 50;
    private const double NeedMet = 80;

    // In real seconds, of which a game hour has 30.
    private const double LongestErrand = 90;

    private static readonly ModuleId[] Washing = [Modules.Bathtub, Modules.Shower, Modules.Washbasin];
    private static readonly ModuleId[] Play = [Modules.YardSwing, Modules.YardMudPool, Modules.YardCampfire, Modules.YardDrum];

    private readonly GraphBuilder graph = new();
    private readonly State restored;
    private readonly State goingHome;
    private readonly State routine;
    private readonly State washing;
    private readonly State playing;
    private readonly State fetchingTowel;
    private readonly State fetchingFood;
    private readonly State eating;
    private readonly State sleeping;
    private readonly State seekingBed;
    private readonly State patient;
    private readonly State visited;
    private readonly State atArena;
    private readonly State musing;
    private readonly State chatting;

    private GuestGraph()
    {
        restored = graph.State("Restored", new PersistentSpawnHome(Jobs.Meal));
        goingHome = graph.State("Going home", new GoHome());
        routine = graph.State("Routine", new GuestRoutineInit([.. Washing, .. Play, Modules.CinemaChair]));
        washing = graph.State("Washing", new ReplenishmentParameter.ReplenishmentInit(Washing));
        playing = graph.State("Playing", new ReplenishmentParameter.ReplenishmentInit(Play));
        fetchingTowel = graph.State("Fetching a towel", new Towels.Fetch());
        fetchingFood = graph.State("Fetching food", new Eating.GuestEat(Modules.ServingTable));
        eating = graph.State("Eating", new Eating.GuestEatSit(Modules.DiningTable));
        sleeping = graph.State("Sleeping", new Sleeping.Sleep(Jobs.Sleep, Modules.Bed) { Nightwear = UnitSkins.Nightcap });
        seekingBed = graph.State("Seeking a bed", new Chores.SeekBed());
        patient = graph.State("Patient", new Infirmary.Patient());
        visited = graph.State("Visited", new Visiting.Host());
        atArena = graph.State("At the arena", new Arena.Attend(Modules.ArenaRing, Modules.ArenaSeat));
        musing = graph.State("Musing", new Asides.Muse());
        chatting = graph.State("Chatting", new Asides.Chat());
    }

    /// <summary>The states that anything may interrupt.</summary>
    private State[] AtLeisure => [goingHome, routine, washing, playing];

    /// <summary>
    /// Kept out of AtLeisure, so that thoughts, visits and the arena do not interrupt a meal.
    /// Trouble still does.
    /// </summary>
    private State[] AtMeal => [fetchingFood, eating];

    /// <summary>
    /// Includes those still looking for a bed, who are sent home at the end of the sleeping job
    /// like the sleepers.
    /// </summary>
    private State[] Abed => [sleeping, seekingBed];

    public static GraphAsset Build()
    {
        var guest = new GuestGraph();
        guest.Arrival();
        // Trouble comes ahead of the timetable, and passing moments come last. Moving a call
        // changes what wins.
        guest.Trouble();
        guest.Timetable();
        guest.Appointments();
        guest.Needs();
        guest.Moments();
        return guest.graph.Build();
    }

    private void Arrival()
    {
        var start = graph.Initial("Start", new GuestInit());
        // No transition leads out of this initial state, so it has no part in the path from Start.
        graph.Initial("Forgetting the meal", new CheckEndWork(Jobs.Meal));
        var arriving = graph.State("Arriving", new Chores.Arrive());
        var registering = graph.State("Registering", new GuestRegistration(Modules.ReceptionDesk));
        graph.Go(start, restored, new GuestTransitionPersistent());
        graph.Go(start, arriving, new GuestTransitionUnPersistent());
        // Tested once, on entry, as it has no signals. A guest whose recovery has reached the
        // threshold is not let through, and Arrive removes it a frame later.
        graph.Go(arriving, registering, new Chores.NotCheckedOut());
        graph.Go(registering, goingHome, new GuestRegistrationUsingFinish(Modules.ReceptionDesk));
        // Written before the way home, so that a guest restored during a meal goes to eat.
        graph.Go(restored, fetchingFood, new GuestGoEating(Modules.DinningRoom, Jobs.Meal));
        graph.Go(restored, goingHome, new GuestGoHomeTransition());
    }

    private void Trouble()
    {
        // A new state in which a guest spends time belongs in this list, or the guest can neither
        // turn to stone nor be drawn into a battle while in it. Fighting is left out, but a fatal
        // guest is caught on going home, since the condition is tested again there.
        State[] staying = [.. AtLeisure, .. AtMeal, .. Abed, fetchingTowel, patient, visited, atArena, musing, chatting];
        var fighting = graph.State("Fighting", new Brawl.Fight());
        // Nothing leads out of this state.
        graph.Go(staying, graph.State("Petrified", new Petrifying.Petrified()), new Petrifying.IsFatal());
        graph.Go(staying, fighting, new Brawl.Begins());
        graph.Go(fighting, goingHome, new Brawl.Ends());
    }

    private void Timetable()
    {
        graph.Go(AtLeisure, graph.State("Leaving", new Exit()), new ExitTransition(Params.Recovery, Jobs.Departure));

        // A passing state between the meal and home, in which the guest puts down what it carries,
        // however the meal ended.
        var fed = graph.State("Fed", new Chores.DropItems());
        graph.Go([.. AtLeisure, atArena], fetchingFood, new GuestGoEating(Modules.DinningRoom, Jobs.Meal));
        // Stands before the way to the table and is tested on entry, so without a usable serving
        // table the guest gives up at once.
        graph.Go(fetchingFood, fed, new Chores.NoCanteen());
        graph.Go(fetchingFood, eating, new Eating.GuestEatGoSit());
        graph.Go(AtMeal, fed, new TransitionOr(new GuestEatEnd(Modules.DiningTable), new JobEndTransition(Jobs.Meal)));
        graph.Go(fed, goingHome, new GuestGoHomeTransition());

        // The sick go to the infirmary before they go to bed.
        graph.Go([.. AtLeisure, .. Abed], patient, new Infirmary.BedIsFree());
        graph.Go(patient, goingHome, UntilDone());

        // Bedtime cuts short a towel errand or the show, but not a treatment or a visit, which
        // first lead home.
        graph.Go([.. AtLeisure, fetchingTowel, atArena], sleeping, new JobStartTransition(Jobs.Sleep));
        graph.Go(sleeping, seekingBed, new Chores.FoundNoBed());
        graph.Go(Abed, goingHome, new JobEndTransition(Jobs.Sleep));
    }

    private void Appointments()
    {
        graph.Go(AtLeisure, visited, new Visiting.IsExpected(true));
        // The same condition with the flag reversed ends the visit.
        graph.Go(visited, goingHome, new Visiting.IsExpected(false));
        graph.Go(AtLeisure, atArena, new Arena.PlaceIsFree(Modules.ArenaRing, Modules.ArenaSeat));
        graph.Go(atArena, goingHome, new Arena.ShowEnds());
        // Washing and playing are not interrupted for a towel.
        graph.Go([goingHome, routine], fetchingTowel, new Towels.AreHandedOut());
        graph.Go(fetchingTowel, goingHome, UntilDone());
    }

    private void Needs()
    {
        graph.Go(goingHome, routine, new GuestRoutineTransition());
        Need(Params.Hygiene, Washing, washing);
        Need(Params.Fun, Play, playing);
    }

    /// <summary>
    /// Adds the pair of transitions for one need: out of the routine when it is low, and home when
    /// it is met or time is up. A guest who gives up at 60 is not sent again until the need falls
    /// below 50.
    /// </summary>
    private void Need(ParamId need, ModuleId[] furniture, State restoring)
    {
        graph.Go(routine, restoring, new ParamTransition(need, ParamTransition.Reaction.Less, NeedLow)
        {
            UsableModule = furniture,
            WorkerUnitsGroup = Groups.Keepers,
            ExclusiveJobIds = [Jobs.Meal],
        });
        graph.Go(restoring, goingHome,
            new TransitionOr(new ParamTransition(need, ParamTransition.Reaction.More, NeedMet), new DelayedTransition(LongestErrand)));
    }

    private void Moments()
    {
        graph.Go(AtLeisure, musing, new Asides.HasThought());
        // Only the routine leads to a chat, so guests on their way home, washing or playing do not
        // stop for one.
        graph.Go(routine, chatting, new Asides.MeetsSomeone());
        graph.Go([musing, chatting], goingHome, new TransitionOnStateLogicFinished());
    }

    /// <summary>
    /// The time limit, 90 seconds or three game hours, frees a guest whose errand never finishes.
    /// Each call makes new transitions, so no two states share them.
    /// </summary>
    private static TransitionAny UntilDone() => new(new TransitionOnStateLogicFinished(), new DelayedTransition(LongestErrand));
}
