using Desktop.Machine;

namespace Desktop.Tests;

public sealed class SpareCoresTests
{
    private static readonly TimeSpan LongEnough = TimeSpan.FromSeconds(10);

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 7)]
    [InlineData(3, 2)]
    [InlineData(3, 50)]
    public void Every_part_runs_once_and_what_one_throws_reaches_the_caller_once_all_have_run(int threads, int parts)
    {
        using var cores = new SpareCores(threads);
        var work = new Counted(parts, failing: parts / 2);
        var thrown = Assert.Throws<InvalidOperationException>(() => cores.Run(work, parts));
        Assert.Equal($"Part {parts / 2}", thrown.Message);
        Assert.All(work.Runs, runs => Assert.Equal(1, runs));

        // The cores are free again, and a run without a fault throws nothing.
        var again = new Counted(parts, failing: -1);
        cores.Run(again, parts);
        Assert.All(again.Runs, runs => Assert.Equal(1, runs));
    }

    /// <param name="failing">Who throws in the parts: nobody, the thread that waits for the build, or a thread of the parts.</param>
    [Theory]
    [InlineData(null)]
    [InlineData(true)]
    [InlineData(false)]
    public void A_thread_that_waits_for_a_build_takes_its_parts_once_and_their_faults_reach_the_build(bool? failing)
    {
        using var cores = new SpareCores(1);
        var work = new Gated(6, Environment.CurrentManagedThreadId, failing);
        var build = new Nested(cores, work, 6);
        cores.Start(build);
        // The build runs on its own thread, so this one only waits and helps.
        Assert.True(build.Started.Wait(LongEnough));

        var thrown = Record.Exception(cores.Finish);

        Assert.Equal(failing switch { null => null, true => "Part of the waiting thread", false => "Part of another thread" },
            thrown?.Message);
        Assert.All(work.Runs, runs => Assert.Equal(1, runs));
        Assert.True(work.WaiterRan.IsSet);

        // They are free again.
        var again = new Counted(7, failing: -1);
        cores.Start(new Nested(cores, again, 7));
        cores.Finish();
        Assert.All(again.Runs, runs => Assert.Equal(1, runs));
    }

    /// <param name="stalledPart">Whether a part of the build stalls, rather than the build itself.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_build_that_stalls_past_the_deadline_fails_the_frame_instead_of_hanging_and_the_next_build_runs_once_it_ends(
        bool stalledPart)
    {
        using var cores = new SpareCores(1, deadlineSeconds: 0.2);
        using var stall = new ManualResetEventSlim();
        var stalled = new Stalled(stall, isBuild: !stalledPart);
        cores.Start(stalledPart ? new Nested(cores, stalled, 2) : stalled);
        // One deadline runs out, not two in a race: the build's thread has the build, and a part that stalls has ended the build by
        // the deadline of its parts before the frame waits, for the frame's own deadline could otherwise run out first.
        Assert.True(stalled.Entered.Wait(LongEnough), stalledPart ? "a part thread took a part" : "the build's thread took it");
        if (stalledPart)
            Assert.True(SpinWait.SpinUntil(() => cores.IsFree, LongEnough), "the stalled part ended its build");

        var thrown = Assert.Throws<TimeoutException>(cores.Finish);

        Assert.StartsWith(stalledPart ? "A part of the scene's build" : "The scene's build", thrown.Message);
        Assert.Equal(stalledPart, cores.IsFree);
        stall.Set();
        Assert.True(SpinWait.SpinUntil(() => cores.IsFree, LongEnough));
        var again = new Counted(5, failing: -1);
        cores.Start(new Nested(cores, again, 5));
        cores.Finish();
        Assert.All(again.Runs, runs => Assert.Equal(1, runs));
    }

    /// <summary>Runs the parts on the cores from the build, as the scene's build does.</summary>
    private sealed class Nested(SpareCores cores, IPartedWork work, int parts) : IPartedWork
    {
        public ManualResetEventSlim Started { get; } = new();

        public void RunPart(int part)
        {
            Started.Set();
            cores.Run(work, parts);
        }
    }

    /// <summary>
    /// As a build, it waits until it is let go. As work in parts, it waits so on a part thread; on any other thread, a part waits until
    /// a part thread has begun to wait, so that the part threads are sure to take one.
    /// </summary>
    private sealed class Stalled(ManualResetEventSlim stall, bool isBuild) : IPartedWork
    {
        public ManualResetEventSlim Entered { get; } = new();

        public void RunPart(int part)
        {
            var isPartThread = Thread.CurrentThread.Name?.StartsWith("Scene part", StringComparison.Ordinal) == true;
            if (isBuild || isPartThread)
            {
                Entered.Set();
                stall.Wait(LongEnough);
            }
            else
            {
                Entered.Wait(LongEnough);
            }
        }
    }

    /// <summary>
    /// Holds every thread but the waiting one in its part until the waiting one has run a part, and the waiting one until another has
    /// begun one, so that both run parts.
    /// </summary>
    private sealed class Gated(int parts, int waiter, bool? failing) : IPartedWork
    {
        private int thrown;

        public int[] Runs { get; } = new int[parts];

        public ManualResetEventSlim WaiterRan { get; } = new();

        private ManualResetEventSlim OtherRan { get; } = new();

        public void RunPart(int part)
        {
            Interlocked.Increment(ref Runs[part]);
            var isWaiter = Environment.CurrentManagedThreadId == waiter;
            (isWaiter ? WaiterRan : OtherRan).Set();
            (isWaiter ? OtherRan : WaiterRan).Wait(LongEnough);
            if (failing == isWaiter && Interlocked.Exchange(ref thrown, 1) == 0)
                throw new InvalidOperationException(isWaiter ? "Part of the waiting thread" : "Part of another thread");
        }
    }

    private sealed class Counted(int parts, int failing) : IPartedWork
    {
        public int[] Runs { get; } = new int[parts];

        public void RunPart(int part)
        {
            Interlocked.Increment(ref Runs[part]);
            Thread.Sleep(part % 3);
            if (part == failing)
                throw new InvalidOperationException($"Part {part}");
        }
    }
}
