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
