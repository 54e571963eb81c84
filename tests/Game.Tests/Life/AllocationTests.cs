using Content;
using System.Runtime.ExceptionServices;
using Content.Headless;

namespace Game.Tests.Life;

public sealed class AllocationTests : LodgeTest
{
    /// <summary>
    /// What a frame may allocate, a little over a kilobyte, in any build that the test command makes. The headless host copies each
    /// saved file, about half a kilobyte a frame here; the cancellation of each state entry with the registrations made on it, the
    /// routines themselves, and the actions, events and effects of each use make most of the rest. Everything else that runs every
    /// frame (routines' state, walks, uses, listeners, tweens, timers, bones, generators, the save's pass) reuses what it held. A
    /// debug build makes some 120 bytes more, as its async methods keep their state in classes and nothing is put on the stack;
    /// `bench` reports the figure of the release build that players run (about 900).
    /// </summary>
    private const int MostBytesPerFrame = 1100;

    /// <summary>
    /// Cancellations thrown in the last third of the warm-up, ten seconds of frames: a cancelled walk still throws once, where it
    /// stops, but the walk to a module, a guest's stay, a need's restoring, a use and holding a place end without a throw. How many
    /// walks are cut short in those ten seconds is up to the guests: 17 here.
    /// </summary>
    private const int MostCancellationThrows = 20;

    /// <summary>
    /// The fullest lodge, with every bed taken, for a minute of frames once the guests have spread out. The saves that fall in that
    /// minute count with the rest. Counted on this thread only, so what the runtime does on others does not blur it.
    /// </summary>
    [Fact]
    public void A_full_lodge_in_steady_play_allocates_little_more_than_its_guests_need()
    {
        Travel(Locations.CinderCove);
        FullHouse.FitOut();
        FullHouse.CheckIn();
        Game.FrameSeconds = 1 / 60.0;
        // The throws that the last third of the warm-up makes where a room's work stops; counted apart, as the count allocates.
        var (stoppingThrows, cancellationThrows) = (0, 0);
        var thread = Environment.CurrentManagedThreadId;
        for (var frame = 0; frame < 1800; frame++)
        {
            if (frame == 1200)
                AppDomain.CurrentDomain.FirstChanceException += CountStopping;
            FullHouse.CloseWindow();
            Game.Step();
        }

        AppDomain.CurrentDomain.FirstChanceException -= CountStopping;

        const int frames = 3600;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Game.Step(frames);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;

        Assert.True(perFrame <= MostBytesPerFrame, $"{perFrame} bytes a frame");
        Assert.Equal(0, stoppingThrows);
        Assert.True(cancellationThrows <= MostCancellationThrows, $"{cancellationThrows} cancellations thrown");

        void CountStopping(object? sender, FirstChanceExceptionEventArgs thrown)
        {
            if (Environment.CurrentManagedThreadId != thread || thrown.Exception is not OperationCanceledException)
                return;
            cancellationThrows++;
            if (Environment.StackTrace.Contains("ProgressAsync", StringComparison.Ordinal))
                stoppingThrows++;
        }
    }
}
