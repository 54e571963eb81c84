using Content;
using System.Runtime.ExceptionServices;
using Content.Headless;

namespace Game.Tests.Life;

public sealed class AllocationTests : LodgeTest
{
    /// <summary>
    /// What a frame may allocate now, about 0.94 KB: the save no longer boxes and fills each slot into the buffer that it filled
    /// last, events, logics and look-ups reuse what they held,
    /// bubbles and bars come back instead of being built again, a unit's lines about each use are not even formatted unless kept, a
    /// unit's wrapping routines hand on the routine they wrap, transitions that poll end without a throw and test without
    /// closures, and the tests made at each try of a use walk their lists. A routine that waits keeps its method's state in a
    /// pooled box, one that ends before its first wait costs nothing, a walk or a use that ends by itself gives its linked
    /// cancellation back for the next, and a unit orders the modules it tries in lists of its own. A logic holds one lifetime
    /// for all its enablings, a use's start and stop are announced without a closure, a producer weighs its items without
    /// queries, and a unit hands the generator of a param out again. The headless host copies each saved file, half a kilobyte
    /// a frame here; the cancellation of each state entry with the registrations made on it, the routines themselves, and the
    /// actions, events and effects of each use make most of the rest. A prop grows and shrinks with one small tween, an event that
    /// all its listeners left hands its array to the next, a walk gives its speed back through a restore that its unit keeps, an
    /// action's activity needs no closure, a countdown that is away writes no figure, a module shares out its usages' time with one
    /// sharer and follows them with lifetimes that come back, injection keeps its argument arrays, and a body's bones are bound into
    /// arrays that double. Timers tell their remains and expiries from lent copies, a generator that one unit lets go serves the
    /// next unit of the lodge, and a save's pass lists its dirty slots in a list it keeps.
    /// </summary>
    private const int MostBytesPerFrame = 960;

    /// <summary>
    /// Cancellations thrown in the last third of the warm-up, ten seconds of frames: a cancelled walk still throws once, where it
    /// stops, but the walk to a module, a guest's stay, a need's restoring, a use and holding a place end without a throw.
    /// </summary>
    private const int MostCancellationThrows = 16;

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
