using System.Reflection;
using Content;
using Content.Headless;
using Engine.UI;
using Game.View.Cameras;
using Game.UI.Modules;
using Game.View.Locations;

namespace Game.Tests.Life;

/// <summary>The interface's own share of a frame, apart from what the rest of the game allocates.</summary>
public sealed class InterfaceAllocationTests : LodgeTest
{
    /// <summary>
    /// The fullest lodge from as far out as the camera goes, so that every guest's overlay is on screen. Drawn again and again with
    /// nothing changing, as between two steps of the game, the interface lays out, walks, places and emits without allocating;
    /// first for long enough that the meshes of graphics that are not drawn have gone back to the pool.
    /// </summary>
    [Fact]
    public void Drawing_a_full_lodges_interface_again_allocates_nothing()
    {
        var list = ShowWholeFullLodge();
        for (var frame = 0; frame < 600; frame++)
            StepAndDraw(list);
        for (var draw = 0; draw < 2 * Graphic.DrawsKeptUndrawn; draw++)
            UiSystem.Current.Draw(list);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
            UiSystem.Current.Draw(list);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(list.Vertices.Length > 10_000, $"{list.Vertices.Length} vertices: the guests' overlays are not drawn.");
    }

    /// <summary>
    /// The fullest lodge in steady play, seen whole and drawn every frame as the window draws it, for a minute of frames: the
    /// bubbles, bars and dots that show for the first time build their meshes in the storage of those that hid or went.
    /// </summary>
    [Fact]
    public void Drawing_a_full_lodges_interface_in_steady_play_allocates_next_to_nothing()
    {
        // Measured: under a kilobyte in the minute, alone or beside the other tests, where meshes that stayed with hidden graphics
        // made 190 to 212 bytes a frame.
        const int frames = 3600, mostBytesPerFrame = 16;
        var list = ShowWholeFullLodge();
        for (var frame = 0; frame < 1800; frame++)
            StepAndDraw(list);

        var drawing = 0L;
        for (var frame = 0; frame < frames; frame++)
            drawing += StepAndDraw(list);

        Assert.True(drawing / frames <= mostBytesPerFrame, $"{drawing / frames} bytes a frame");
    }

    /// <summary>
    /// The fullest lodge from as far out as the camera goes, so that every guest's overlay is on screen, in frames of the window's length.
    /// </summary>
    private UiDrawList ShowWholeFullLodge()
    {
        Travel(Locations.CinderCove);
        FullHouse.FitOut();
        FullHouse.CheckIn();
        var scope = Scenes.Find<LocationViewScope>()?.Scope ?? throw new InvalidOperationException("No lodge is shown.");
        var camera = scope.Resolve<CameraController>();
        camera.SceneObject.Position = scope.Resolve<CameraMoveArea>().Bounds.Center.ToSpace();
        camera.SetSize(camera.SizeRange.Max);
        Game.FrameSeconds = 1 / 60.0;
        return new UiDrawList();
    }

    /// <returns>What the drawing allocated.</returns>
    private long StepAndDraw(UiDrawList list)
    {
        FullHouse.CloseWindow();
        Game.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        UiSystem.Current.Draw(list);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
