namespace Engine.Tests.Kernel;

[Collection(CountedAllocation.Name)]
public sealed class LinkedCancellationTests
{
    /// <summary>Either token cancels the run at once, inside its cancellation, and a cancelled source is never handed out again.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Either_token_cancels_the_run_and_the_next_run_starts_afresh(int cancelled)
    {
        using var host = new HeadlessHost();
        CancellationTokenSource[] owners = [new(), new()];
        var run = LinkedCancellation.Run(Frames, owners[0].Token, owners[1].Token);
        owners[cancelled].Cancel();
        Assert.True(run.IsCancelled);

        var next = LinkedCancellation.Run(Frames, default, default);
        host.Step(3);
        Assert.Equal((true, false), (next.IsCompleted, next.IsCancelled));
    }

    /// <summary>
    /// A source whose run ended by itself serves the next run: the owners of the run that ended no longer cancel it, the next run's
    /// own owners do, and after the first few runs a run costs the source nothing.
    /// </summary>
    [Fact]
    public void A_run_that_ended_leaves_its_source_to_the_next_run_and_its_owners_behind()
    {
        using var host = new HeadlessHost();
        using var former = new CancellationTokenSource();
        using var latter = new CancellationTokenSource();
        var ended = LinkedCancellation.Run(Frames, former.Token, default);
        host.Step(3);
        var running = LinkedCancellation.Run(Frames, latter.Token, default);

        former.Cancel();
        Assert.Equal((true, false, false), (ended.IsCompleted, ended.IsCancelled, running.IsCompleted));
        latter.Cancel();
        Assert.True(running.IsCancelled);

        using var owner = new CancellationTokenSource();
        Func<CancellationToken, Routine> atOnce = static _ => Routine.Completed;
        LinkedCancellation.Run(atOnce, owner.Token, default);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            LinkedCancellation.Run(atOnce, owner.Token, default);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The entry of a cancelled run serves again with a fresh source: the cancelled token stays so, the next run's is not.
    /// </summary>
    [Fact]
    public void A_cancelled_run_keeps_its_token_cancelled_while_its_entry_serves_the_next()
    {
        using var host = new HeadlessHost();
        using var owner = new CancellationTokenSource();
        var cancelled = default(CancellationToken);
        var run = LinkedCancellation.Run(token => Frames(cancelled = token), owner.Token, default);
        owner.Cancel();

        var given = default(CancellationToken);
        var next = LinkedCancellation.Run(token => Frames(given = token), default, default);
        host.Step(3);
        Assert.Equal((true, true, false), (run.IsCancelled, cancelled.IsCancellationRequested, given.IsCancellationRequested));
        Assert.Equal((true, false), (next.IsCompleted, next.IsCancelled));
    }

    private static async Routine Frames(CancellationToken token)
    {
        for (var i = 0; i < 2; i++)
            await Wait.Frame(token);
    }
}
