/*
 * Checks how routines wait, end, fail and are cancelled, and what they allocate. The tests start
 * routines, which run up to their first pending wait, then move the headless host on by frames or
 * seconds and look at what was noted or returned. A pending wait ends inside a host frame or
 * inside a call to Cancel, so the order of those calls decides the outcome. The allocation tests
 * compare two readings of the thread's byte counter, so whatever should not count is built before
 * the first.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Tests.Kernel;

[Collection(CountedAllocation.Name)]
public sealed class RoutineTests
{
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 50, true)]
    [InlineData(25, 1250, true)]
    public void The_time_scale_drives_fixed_steps_and_scaled_waits_but_not_real_ones(float scale, int fixedSteps, bool scaledWaitEnds)
    {
        using var host = new HeadlessHost();
        FrameTime.Scale = scale;
        var steps = 0;
        host.World.On(FramePhase.FixedUpdate).AddListener(() => steps++);
        // The run lasts one second, so 0.9 scaled seconds pass at scale 1 and 25 but never at 0,
        // while the real wait ends in each row.
        var (scaled, real) = (Wait.Seconds(0.9).ToRoutine(), Wait.RealSeconds(0.9).ToRoutine());

        host.Run(1);

        // Fixed steps come 50 to the scaled second, so scale 25 owes 1250. One fewer is let
        // through; at scale 0 the range leaves only 0.
        Assert.InRange(steps, fixedSteps - 1, fixedSteps);
        Assert.Equal((scaledWaitEnds, true), (scaled.IsCompleted, real.IsCompleted));
        Assert.True(FrameTime.SmoothDelta > 0);
    }

    [Fact]
    public void Sleepers_wake_in_the_order_of_their_times_and_at_most_once_a_frame()
    {
        using var host = new HeadlessHost();
        using var alarm = new CancellationTokenSource();
        List<double> woken = [];
        // The 0.15 sleeper is cancelled before time moves and the one of 5 seconds is not due,
        // which leaves three, begun out of order.
        foreach (var seconds in new[] { 0.2, 5, 0.1, 0.15, 0.05 })
            Sleep(seconds, seconds == 0.15 ? alarm.Token : default).Forget();
        alarm.Cancel();

        // One long frame: 0.05 seconds would fit into it five times, but the sleeper goes back to
        // sleep and is noted once.
        host.Advance(0.25);

        Assert.Equal([0.05, 0.1, 0.2], woken);

        async Routine Sleep(double seconds, CancellationToken token)
        {
            while (true)
            {
                await Wait.Seconds(seconds, token);
                woken.Add(seconds);
            }
        }
    }

    [Fact]
    public void A_frame_wait_begun_early_in_a_frame_ends_in_the_next()
    {
        using var host = new HeadlessHost();
        async Routine<long> FramesWaited()
        {
            await Wait.For(FramePhase.EarlyUpdate);
            var began = FrameTime.Frame;
            // The condition holds from the start, yet the wait does not end in a later phase of
            // the same frame, so the difference is 1 and not 0.
            await Wait.Until(() => true);
            return FrameTime.Frame - began;
        }

        var routine = FramesWaited();
        host.Finish(routine);
        Assert.Equal(1, routine.Result);
    }

    [Fact]
    public void Forgetting_logs_a_failure_but_not_a_cancellation()
    {
        using var host = new HeadlessHost();
        using var runs = new RestartableToken();
        static async Routine Fail(CancellationToken token)
        {
            await Wait.Seconds(1, token);
            throw new InvalidOperationException();
        }

        Fail(runs.Restart()).Forget();
        // The second Restart cancels the first token: one routine ends cancelled, which Forget
        // passes over, and the other throws after a second, which it logs.
        Fail(runs.Restart()).Forget();
        host.Run(2);
        Assert.Single(host.Errors);
    }

    /// <summary>
    /// A quiet wait resumes as the plain one does, at its time or inside the cancellation, and tells which without a throw.
    /// </summary>
    [Theory]
    [InlineData("ends", "resumed in frame 30: False")]
    [InlineData("is cancelled", "resumed in frame 0: True")]
    [InlineData("was cancelled", "resumed in frame 0: True")]
    public void A_quiet_wait_tells_its_cancellation_instead_of_throwing(string how, string expected)
    {
        using var host = new HeadlessHost();
        using var cancel = new CancellationTokenSource();
        if (how == "was cancelled")
            cancel.Cancel();
        var told = "";
        var frame = FrameTime.Frame;
        var waiting = Sleep();
        if (how == "is cancelled")
            cancel.Cancel();
        host.Run(1);

        // Half a second is 30 frames here. In the cancelled rows the wait resumes before the host
        // runs, hence frame 0, and as nothing is thrown the routine itself does not count as
        // cancelled.
        Assert.Equal((true, false, expected), (waiting.IsCompleted, waiting.IsCancelled, told));

        async Routine Sleep()
        {
            var cancelled = await Wait.Seconds(0.5, cancel.Token).Quietly();
            told = $"resumed in frame {FrameTime.Frame - frame}: {cancelled}";
        }
    }

    [Fact]
    public void Any_ends_with_the_first_and_all_with_the_last()
    {
        using var host = new HeadlessHost();
        var any = Wait.Any(Wait.Frames(5), Wait.Frame());
        var all = Wait.All(Wait.Frames(5), Wait.Frame());
        host.Step(4);
        // Any gives the index of the first to end, here 1 for the single frame; All is held back
        // until the fifth step.
        Assert.Equal((1, false), (any.Result, all.IsCompleted));
        host.Step();
        Assert.True(all.IsCompleted);
    }

    /// <summary>All ends with the first failure or cancellation in the order in which they end, whatever their order in the list.</summary>
    [Theory]
    [InlineData("fail 3, cancel 2", 2, "cancelled")]
    [InlineData("cancel 3, fail 2", 2, "failed")]
    [InlineData("fail 0, fail 1", 0, "failed")]
    [InlineData("end 1, end 2", 2, "ended")]
    public void All_ends_with_the_first_failure_as_they_end(string plan, int frames, string expected)
    {
        using var host = new HeadlessHost();
        using var cancel = new CancellationTokenSource();
        var (first, second) = (plan.Split(", ")[0].Split(' '), plan.Split(", ")[1].Split(' '));
        // With fail 3, cancel 2 the second routine ends first, so All is cancelled at frame 2 and
        // the later failure changes nothing. With fail 0 it is over before any frame.
        var all = Wait.All(Run(first[0], int.Parse(first[1])), Run(second[0], int.Parse(second[1])));
        host.Step(frames);

        // Cancellation is asked for first because Outcome catches only the thrown failure.
        Assert.Equal(expected, all.IsCancelled ? "cancelled" : all.IsCompleted ? Outcome(all) : "running");

        async Routine Run(string how, int after)
        {
            await Wait.Frames(after);
            if (how == "fail")
                throw new InvalidOperationException();
            if (how == "cancel")
                await Wait.Frame(new CancellationToken(true));
        }

        static string Outcome(Routine routine)
        {
            try
            {
                routine.GetAwaiter().GetResult();
                return "ended";
            }
            catch (InvalidOperationException)
            {
                return "failed";
            }
        }
    }

    /// <summary>A routine handed on with a clean-up at its end cleans up before whoever awaits it goes on, however it ends.</summary>
    [Theory]
    [InlineData("ends", "cleaned, resumed")]
    [InlineData("is cancelled", "cleaned, cancelled")]
    [InlineData("fails", "cleaned, failed")]
    [InlineData("has ended", "cleaned, resumed")]
    public void A_clean_up_at_the_end_comes_before_the_awaiter(string how, string expected)
    {
        using var host = new HeadlessHost();
        using var cancel = new CancellationTokenSource();
        List<string> steps = [];
        // On a routine that has ended, AtEnd runs the clean-up during the call, so it still comes
        // before Await begins.
        var waiting = Await(how == "has ended"
            ? Routine.Completed.AtEnd(() => steps.Add("cleaned"))
            : Run().AtEnd(() => steps.Add("cleaned")));
        if (how == "is cancelled")
            cancel.Cancel();
        host.Run(1);

        Assert.Equal((true, expected), (waiting.IsCompleted, string.Join(", ", steps)));

        async Routine Run()
        {
            await Wait.Seconds(0.5, cancel.Token);
            if (how == "fails")
                throw new InvalidOperationException();
        }

        async Routine Await(Routine routine)
        {
            // Each way of ending is caught and noted, so this routine completes in each row and
            // the list tells them apart.
            try
            {
                await routine;
                steps.Add("resumed");
            }
            catch (OperationCanceledException)
            {
                steps.Add("cancelled");
            }
            catch (InvalidOperationException)
            {
                steps.Add("failed");
            }
        }
    }
    /// <summary>What waits for a routine's end goes on in the order it came; a clean-up and an awaiter cost no combined delegate.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void What_waits_for_the_end_goes_on_in_the_order_it_came(int count)
    {
        using var host = new HeadlessHost();
        List<int> steps = [];
        // Made before the first reading, so that the delegates themselves are not counted.
        var actions = Enumerable.Range(0, count).Select(index => (Action)(() => steps.Add(index))).ToArray();
        var routine = Twice(wait: true);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Only the first two waiters must cost nothing; later ones are added after the reading.
        for (var i = 0; i < Math.Min(count, 2); i++)
            routine.AtEnd(actions[i]);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        foreach (var action in actions.Skip(2))
            routine.AtEnd(action);
        host.Step(3);

        Assert.Equal(Enumerable.Range(0, count), steps);
    }

    /// <summary>
    /// A method's state is kept in a pooled box while it waits. The box of one that ended is taken by the next call, here even from
    /// inside the end of the last one: the routine that ended keeps its own outcome, and neither its cancellation nor the frames
    /// resume anything but the call that now waits.
    /// </summary>
    [Fact]
    public void A_routine_that_ended_is_never_resumed_through_the_box_that_the_next_call_took()
    {
        using var host = new HeadlessHost();
        using var first = new CancellationTokenSource();
        List<string> steps = [];
        var ended = Step("first", first.Token);
        host.Step();
        // Starts once first has ended, so a can take the box that first left. The cancellation
        // that follows must not reach a through it.
        var chain = Chain();
        first.Cancel();
        host.Step(3);

        Assert.Equal(("first", true), (ended.Result, chain.IsCompleted));
        Assert.Equal(["first 1", "a 1", "b 1", "c 1"], steps);

        async Routine<string> Step(string name, CancellationToken token)
        {
            var frame = FrameTime.Frame;
            await Wait.Frame(token);
            // Each call waits exactly one frame; resumed early, it would note 0.
            steps.Add($"{name} {FrameTime.Frame - frame}");
            return name;
        }

        async Routine Chain()
        {
            // The next Step is called while the end of the last one is still resuming this loop.
            foreach (var name in new[] { "a", "b", "c" })
                Assert.Equal(name, await Step(name, default));
        }
    }

    /// <summary>After the first few calls a method that waits costs its routine alone, and one that ends at once costs nothing.</summary>
    [Fact]
    public void A_call_allocates_its_routine_at_most()
    {
        using var host = new HeadlessHost();
        const int calls = 100;
        var state = CompilersStateBytes(nameof(Twice));
        // The first round fills the pools and its figures are dropped; only the second is judged.
        Measure();
        var (waiting, ending) = Measure();

        // When the state machine is a value, state is 0 and the limits for 100 calls are 5600
        // bytes for waiting and none for ending at once.
        Assert.InRange(waiting, 1, calls * (56 + state));
        Assert.InRange(ending, 0, calls * state);

        (long Waiting, long Ending) Measure()
        {
            var routines = new Routine[calls];
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < calls; i++)
                routines[i] = Twice(wait: true);
            // Read before the frames run, so only the calls count. The two steps then end each
            // routine, which frees the boxes for the next round.
            var waiting = GC.GetAllocatedBytesForCurrentThread() - before;
            host.Step(2);
            Assert.All(routines, routine => Assert.True(routine.IsCompleted));
            before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < calls; i++)
                Twice(wait: false).Forget();
            return (waiting, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    private static async Routine Twice(bool wait)
    {
        for (var i = 0; wait && i < 2; i++)
            await Wait.Frame();
    }

    /// <summary>
    /// An unoptimised build makes the state of each call an object of the compiler's own, which is none of the engine's to keep;
    /// an optimised one makes it a value that the engine boxes.
    /// </summary>
    private static long CompilersStateBytes(string method)
    {
        var machine = typeof(RoutineTests).GetMethod(method, BindingFlags.NonPublic | BindingFlags.Static)
            ?.GetCustomAttribute<AsyncStateMachineAttribute>()?.StateMachineType ?? throw new InvalidOperationException(method);
        if (machine.IsValueType)
            return 0;
        // The first object takes any one-time cost of the call, so the readings around the second
        // give the size of one state object alone.
        GC.KeepAlive(RuntimeHelpers.GetUninitializedObject(machine));
        var before = GC.GetAllocatedBytesForCurrentThread();
        GC.KeepAlive(RuntimeHelpers.GetUninitializedObject(machine));
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
