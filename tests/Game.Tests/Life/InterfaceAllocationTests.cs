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
    /// nothing changing, as between two steps of the game, the interface lays out, walks, places and emits without allocating.
    /// </summary>
    [Fact]
    public void Drawing_a_full_lodges_interface_again_allocates_nothing()
    {
        Travel(Locations.CinderCove);
        FullHouse.FitOut();
        FullHouse.CheckIn();
        var scope = Scenes.Find<LocationViewScope>()?.Scope ?? throw new InvalidOperationException("No lodge is shown.");
        var camera = scope.Resolve<CameraController>();
        camera.SceneObject.Position = scope.Resolve<CameraMoveArea>().Bounds.Center.ToSpace();
        camera.SetSize(camera.SizeRange.Max);
        Game.FrameSeconds = 1 / 60.0;
        var list = new UiDrawList();
        for (var frame = 0; frame < 600; frame++)
        {
            FullHouse.CloseWindow();
            Game.Step();
            UiSystem.Current.Draw(list);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
            UiSystem.Current.Draw(list);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(list.Vertices.Length > 10_000, $"{list.Vertices.Length} vertices: the guests' overlays are not drawn.");
    }

    /// <summary>The announcer of new rooms looks every frame whether it may speak; while it may not, looking costs nothing.</summary>
    [Fact]
    public void The_announcer_of_new_rooms_waits_without_allocating()
    {
        Travel(Locations.CinderCove);
        FullHouse.FitOut();
        Game.Step();
        var announcer = Scenes.Find<NewBuildingUI>() ?? throw new InvalidOperationException("No announcer of new rooms.");
        var lateUpdate = announcer.GetType().GetMethod("OnLateUpdate", BindingFlags.Instance | BindingFlags.NonPublic)!;
        var look = lateUpdate.CreateDelegate<Action>(announcer);
        look();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
            look();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
