/*
 * Brings the game to a lodge that is fitted out and checked in, and keeps that lodge's scope for
 * counting units and placing the camera. Open drives it all through the caller's step, which
 * advances one frame, so the same code serves a headless game and a window. The order matters:
 * some lodge has to load before the controller that switches lodges can be resolved from it.
 */
using Content;
using Content.Headless;
using Game.Controller.Locations;
using Game.Controller.Params;
using Game.Controller.Units;
using Game.Data.Locations;
using Game.View.Cameras;
using Game.View.Locations;

namespace Playtest.Bench;

/// <summary>A lodge with everything built and every bed taken, in the current world of either host.</summary>
internal sealed class BenchHouse(Scope scope)
{
    private const int MostLoadingFrames = 3600;

    private readonly UnitsController units = scope.Resolve<UnitsController>();

    public int Units => units.All.Count;

    private static Scope? Loaded => HeadlessGame.IsReady ? Scenes.Find<LocationViewScope>()?.Scope : null;

    public static BenchHouse Open(LocationId location, int guests, Action step)
    {
        GrumblewickGame.Boot();
        Lessons.Skip();
        var locations = Load(_ => true, step).Resolve<LocationsController>();
        locations.Own(location);
        locations.TrySetLocation(location);
        // Waits for the scope of the wanted lodge, as the one loaded before may still be found.
        // Beds are then capped between fitting out and checking in: with 12 beds and 5 guests, -7
        // is added.
        var scope = Load(loaded => loaded.Resolve<LocationId>() == location, step);
        FullHouse.FitOut();

        // The coach must not fill the beds that are meant to stay empty.
        if (scope.Resolve<IParamsContainer>().TryGetParam<ParamAccumulator>(Params.GuestsCapacity, out var beds) && guests < beds.Value)
            beds.Add(nameof(BenchHouse), guests - beds.Value);
        FullHouse.CheckIn();
        return new BenchHouse(scope);
    }

    /// <summary>Zooms out over the middle of the grounds.</summary>
    public void ShowAll()
    {
        var camera = scope.Resolve<CameraController>();
        camera.SceneObject.Position = scope.Resolve<CameraMoveArea>().Bounds.Center.ToSpace();
        camera.SetSize(camera.SizeRange.Max);
    }

    private static Scope Load(Func<Scope, bool> isWanted, Action step)
    {
        // Looks before it steps, so a lodge already loaded costs no frame.
        for (var frame = 0; frame < MostLoadingFrames; frame++, step())
        {
            if (Loaded is { } scope && isWanted(scope))
                return scope;
        }

        throw new TimeoutException("The lodge did not load.");
    }
}
