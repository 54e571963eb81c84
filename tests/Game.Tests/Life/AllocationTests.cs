using Content;
using Content.Headless;

namespace Game.Tests.Life;

public sealed class AllocationTests : LodgeTest
{
    /// <summary>
    /// What a frame may allocate now: the save, written every second, still boxes its keys, values and enumerators, several
    /// kilobytes a frame when spread over the frames. The aim is a kilobyte; lower this as the save is mended.
    /// </summary>
    private const int MostBytesPerFrame = 6 * 1024;

    /// <summary>
    /// The fullest lodge, with every bed taken, for a minute of frames once the guests have spread out. The saves that fall in that
    /// minute count with the rest. Counted on this thread only, so what the runtime does on others does not blur it.
    /// </summary>
    [Fact]
    public void A_full_lodge_in_steady_play_allocates_no_more_than_its_save_needs()
    {
        Travel(Locations.CinderCove);
        FullHouse.FitOut();
        FullHouse.CheckIn();
        Game.FrameSeconds = 1 / 60.0;
        for (var frame = 0; frame < 1800; frame++)
        {
            FullHouse.CloseWindow();
            Game.Step();
        }

        const int frames = 3600;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Game.Step(frames);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;

        Assert.True(perFrame <= MostBytesPerFrame, $"{perFrame} bytes a frame");
    }
}
