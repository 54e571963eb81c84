/*
 * Exercises the state machine: when transitions fire, what they leave, and what remains
 * subscribed, running or reported afterwards. A test describes its states in the shared graph
 * builder, Start builds and starts a machine from it, and events or host frames then drive it.
 * xUnit makes a new instance for each test, so builder, events and host start fresh. The small
 * logics at the end supply controlled waits, failures and triggers, and the listener counts of the
 * events show whether a transition is still subscribed.
 */
using Orvelle.FSM;
using Orvelle.FSM.Behaviours;
using Orvelle.FSM.Controller;
using Orvelle.FSM.Data;
using Orvelle.FSM.Logic;

namespace Core.Tests.Fsm;

public sealed class MachineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GraphBuilder graph = new();
    private readonly Event bell = new();
    private readonly Event horn = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A wait of one frame is still pending when the machine starts watching, so its end fires the
    /// transition. With zero frames the run is over at once, and the state stays active.
    /// </summary>
    [Theory]
    [InlineData(1, "rested")]
    [InlineData(0, "working")]
    public void Only_a_run_that_waits_is_seen_to_finish(int frames, string expected)
    {
        graph.Go(graph.Initial("working", new Work(frames)), graph.State("rested"), new TransitionOnStateLogicFinished());
        var machine = Start();
        host.Step(2);
        Assert.Equal([expected], Names(machine));
    }

    [Fact]
    public void A_transition_that_fires_in_its_run_leaves_the_later_ones_unsubscribed()
    {
        var first = graph.Initial("first");
        graph.Go(first, graph.State("second"), new AtOnce());
        // Comes after the transition that fires at once; a listener on the bell would mean that it
        // was enabled although its source had already been left.
        graph.Go(first, graph.State("third"), new On(bell));
        Assert.Equal(["second"], Names(Start()));
        Assert.Equal(0, bell.ListenerCount);
    }

    [Fact]
    public void A_transition_leaves_only_its_first_active_source()
    {
        // "idle" is not active, so "a" is the first active source. It is left for no target, and
        // "b" stays active.
        graph.Go([graph.State("idle"), graph.Initial("a"), graph.Initial("b")], null, new AtOnce());
        var machine = new Machine(graph.Build(), Scope.CreateRoot(_ => { }));
        // The machine is not started, so the trigger is raised by hand and AtOnce does not fire by
        // itself.
        machine.TransitionLogics.Values.Single().OnTrigger.Raise();
        Assert.Equal(["b"], Names(machine));
    }

    [Fact]
    public void Votes_count_triggers_and_start_over_with_each_visit()
    {
        var (waiting, done) = (graph.Initial("waiting"), graph.State("done"));
        // Two votes are needed, and they need not come from different operands: two rings of the
        // same bell suffice.
        graph.Go(waiting, done, new TransitionAnd(new On(bell), new On(new Event())));
        graph.Go(done, waiting, new TransitionOr(new On(horn), new On(new Event())));
        var machine = Start();

        bell.Raise();
        bell.Raise();
        Assert.Equal(["done"], Names(machine));
        horn.Raise();
        // One ring after the return is only one vote of two; votes kept from the first visit would
        // have moved the machine on.
        bell.Raise();
        Assert.Equal(["waiting"], Names(machine));
    }

    [Theory]
    [InlineData(false, "soup")]
    [InlineData(true, "pudding")]
    public void A_left_sub_machine_listens_to_nothing_and_later_restarts_or_resumes(bool isContinuous, string expected)
    {
        var meal = new GraphBuilder();
        var pudding = meal.State("pudding");
        meal.Go(meal.Initial("soup"), pudding, new On(bell));
        // Leaving "pudding" for no target empties the sub-machine, which finishes the logic of
        // "eating".
        meal.Go(pudding, null, new On(bell));
        var (eating, away) =
            (graph.Initial("eating", new StateSubMachine(meal.Build()) { IsContinuous = isContinuous }), graph.State("away"));
        graph.Go(eating, away, new On(horn));
        graph.Go(away, eating, new On(horn));
        graph.Go(eating, graph.State("full"), new TransitionOnStateLogicFinished());
        var machine = Start();

        bell.Raise();
        // The first bell has moved the meal to "pudding", so on return a continuous sub-machine is
        // there again, while the other begins at "soup".
        horn.Raise();
        Assert.Equal(0, bell.ListenerCount);
        horn.Raise();
        Assert.Equal([expected], Names(((IMachineProvider)machine.StateLogics[eating]).Machine));
        // From "soup" both rings are needed to finish; from "pudding" the first is enough and the
        // second changes nothing.
        bell.Raise();
        bell.Raise();
        Assert.Equal(["full"], Names(machine));
    }

    [Fact]
    public void Failures_are_reported_and_kept_while_the_machine_goes_on()
    {
        var failing = graph.Initial("failing", new Work(-1));
        // A transition to itself runs the failing logic again at each ring.
        graph.Go(failing, failing, new On(bell));
        var machine = Start();
        var first = machine.CorruptedNodes.Single();
        for (var i = 0; i < 20; i++)
            bell.Raise();

        // One failure at the start and twenty from the bell make 21, yet 16 are kept, with the
        // oldest still in front.
        Assert.Equal((16, first), (machine.CorruptedNodes.Count, machine.CorruptedNodes[0]));
        Assert.Equal($"Orvelle.FSM.Data.State failing[{typeof(Work).FullName}] is corrupted", host.Errors[0].Message);
    }

    /// <summary>
    /// A run that swallows its cancellation ends while its state is visited again: it finishes nothing, and the run of the new visit,
    /// watched through the same pooled entries, does. A failure after a wait is reported against the state.
    /// </summary>
    [Fact]
    public void Only_the_run_of_the_current_visit_finishes_it_and_a_late_failure_is_reported()
    {
        var (working, away) = (graph.Initial("working", new Stubborn()), graph.State("away", new FailLate()));
        graph.Go(working, away, new On(bell));
        graph.Go(away, working, new On(horn));
        graph.Go(working, graph.State("rested"), new TransitionOnStateLogicFinished());
        var machine = Start();
        // No frame passes between bell and horn, so the first visit's wait of two frames and the
        // second's of five run side by side. After three frames only the first has ended; after
        // six the second has too.
        bell.Raise();
        horn.Raise();

        host.Step(3);
        Assert.Equal(["working"], Names(machine));
        host.Step(3);
        Assert.Equal(["rested"], Names(machine));
        // "away" was left before its one-frame wait ended, and its exception is still recorded.
        Assert.Same(away, machine.CorruptedNodes.Single().Node);
    }

    [Fact]
    public void A_destroyed_host_leaves_nothing_running_or_subscribed()
    {
        graph.Go(graph.Initial("working", new Work(100)), null, new On(bell));
        var unit = new SceneObject().With(new MachineBehaviour { GraphSource = graph.Build() });
        unit.Spawn(scope: Scope.CreateRoot(_ => { }));
        host.Step();
        // Guards the later check: a count of zero proves something only if the bell was listened
        // to before.
        Assert.Equal(1, bell.ListenerCount);

        unit.Destroy();
        host.Step();
        Assert.Equal(0, bell.ListenerCount);
        Assert.Empty(host.Errors);
    }

    private static IEnumerable<string>? Names(IMachine? machine) => machine?.ActiveStates.Select(state => state.Name);

    /// <summary>
    /// Builds the graph as it stands, so states and transitions must be added before this call. The
    /// machine has already run its first logics when it returns.
    /// </summary>
    private Machine Start()
    {
        var machine = new Machine(graph.Build(), Scope.CreateRoot(_ => { }));
        machine.Start();
        return machine;
    }

    private sealed class Work(int frames) : StateLogic
    {
        /// <summary>
        /// A negative count throws before there is a routine to await, unlike FailLate, which fails
        /// inside a running one.
        /// </summary>
        public override Routine RunAsync(CancellationToken ct) =>
            frames < 0 ? throw new InvalidOperationException() : Wait.Frames(frames, ct);
    }

    /// <summary>Waits two frames at its first visit and five at later ones, whatever its token says.</summary>
    private sealed class Stubborn : StateLogic
    {
        private int visits;

        /// <summary>
        /// The counter lives as long as the logic, so it spans visits. The token is left unused on
        /// purpose: the wait must outlive its visit.
        /// </summary>
        public override Routine RunAsync(CancellationToken ct) => Wait.Frames(visits++ == 0 ? 2 : 5);
    }

    private sealed class FailLate : StateLogic
    {
        public override async Routine RunAsync(CancellationToken ct)
        {
            await Wait.Frame();
            throw new InvalidOperationException();
        }
    }

    private sealed class On(Event source) : TransitionLogic
    {
        /// <summary>
        /// Ties the subscription to the time the transition is enabled, which is what makes the
        /// bell's listener count meaningful.
        /// </summary>
        protected override void OnEnable() => WhileEnabled.Listen(source, Trigger);
    }

    private sealed class AtOnce : TransitionLogic
    {
        public override Routine RunAsync(CancellationToken ct)
        {
            // Fires synchronously inside the call, before the routine is even returned.
            Trigger();
            return Routine.Completed;
        }
    }
}
