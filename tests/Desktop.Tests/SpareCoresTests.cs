using Desktop.Machine;

namespace Desktop.Tests;

public sealed class SpareCoresTests
{
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 1, false)]
    [InlineData(3, 2, false)]
    [InlineData(3, 50, false)]
    [InlineData(1, 7, true)]
    [InlineData(3, 50, true)]
    public void Every_part_runs_once_and_what_one_throws_reaches_the_caller_once_all_have_run(int threads, int parts, bool started)
    {
        using var cores = new SpareCores(threads, "Test");
        var work = new Counted(parts, failing: parts / 2);
        var thrown = Assert.Throws<InvalidOperationException>(() => RunOnce(cores, work, parts, started));
        Assert.Equal($"Part {parts / 2}", thrown.Message);
        Assert.All(work.Runs, runs => Assert.Equal(1, runs));

        // The cores are free again, and a run without a fault throws nothing.
        var again = new Counted(parts, failing: -1);
        RunOnce(cores, again, parts, started);
        Assert.All(again.Runs, runs => Assert.Equal(1, runs));
    }

    /// <param name="failing">Who throws in the parts: nobody, the thread that waits for the build, or a thread of the parts.</param>
    [Theory]
    [InlineData(null)]
    [InlineData(true)]
    [InlineData(false)]
    public void A_thread_that_waits_for_a_build_takes_its_parts_once_and_their_faults_reach_the_build(bool? failing)
    {
        using var builder = new SpareCores(1, "Builder");
        using var parts = new SpareCores(1, "Part");
        var work = new Gated(6, Environment.CurrentManagedThreadId, failing);
        var build = new Nested(parts, work, 6);
        builder.Start(build, 1);
        // The build runs on the builder's thread, so this one only waits and helps.
        Assert.True(build.Started.Wait(TimeSpan.FromSeconds(10)));

        var thrown = Record.Exception(() => builder.Finish(helping: parts));

        Assert.Equal(failing switch { null => null, true => "Part of the waiting thread", false => "Part of another thread" }, thrown?.Message);
        Assert.All(work.Runs, runs => Assert.Equal(1, runs));
        Assert.True(work.WaiterRan.IsSet);

        // Both are free again.
        var again = new Counted(7, failing: -1);
        builder.Start(new Nested(parts, again, 7), 1);
        builder.Finish(helping: parts);
        Assert.All(again.Runs, runs => Assert.Equal(1, runs));
    }

    private static void RunOnce(SpareCores cores, IPartedWork work, int parts, bool started)
    {
        if (!started)
        {
            cores.Run(work, parts);
            return;
        }

        cores.Start(work, parts);
        cores.Finish();
    }

    /// <summary>Runs the parts on the other cores from a part of its own, as the scene's build does.</summary>
    private sealed class Nested(SpareCores cores, IPartedWork work, int parts) : IPartedWork
    {
        public ManualResetEventSlim Started { get; } = new();

        public void RunPart(int part)
        {
            Started.Set();
            cores.Run(work, parts);
        }
    }

    /// <summary>Holds every thread but the waiting one in its first part until the waiting one has run a part: there are more parts than other threads.</summary>
    private sealed class Gated(int parts, int waiter, bool? failing) : IPartedWork
    {
        private int thrown;

        public int[] Runs { get; } = new int[parts];

        public ManualResetEventSlim WaiterRan { get; } = new();

        public void RunPart(int part)
        {
            Interlocked.Increment(ref Runs[part]);
            var isWaiter = Environment.CurrentManagedThreadId == waiter;
            if (isWaiter)
                WaiterRan.Set();
            else
                WaiterRan.Wait(TimeSpan.FromSeconds(10));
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
