using System.Diagnostics.CodeAnalysis;
using Content.Checks;
using Engine.Headless;
using Game.Controller;
using Game.Controller.Locations;
using Game.Controller.Modules;
using Game.Controller.Params;
using Game.Controller.Schedule;
using Game.Data.Locations;
using Game.Data.Modules;
using Game.Data.Params;
using Game.View.Locations;

namespace Content.Headless;

/// <summary>
/// The whole game without a window, for tests and tools. Change the settings or the clock first, then <see cref="Launch"/>.
/// </summary>
public class HeadlessGame : HeadlessHost, IDesign
{
    [SetsRequiredMembers]
    public HeadlessGame(ulong seed = 1, IFileSystem? data = null, IFileSystem? content = null) : base(seed, data, content)
    {
    }

    /// <summary>The game in the current world has started, and no lodge is loading.</summary>
    public static bool IsReady => GrumblewickGame.IsPlaying;

    /// <summary>Unless set, the game is launched with the tutorial finished.</summary>
    public bool HasLessons { get; init; }

    /// <summary>The lodge being played.</summary>
    public LocationController Location =>
        Controllers.Resolve<LocationsController>().CurrentLocation.Value ?? throw new InvalidOperationException("No lodge is open.");

    /// <summary>The coins of the lodge being played.</summary>
    public double Money
    {
        get => Param(Params.MoneySoft).Value;
        set => Param(Params.MoneySoft).Value = value;
    }

    private static Scope Controllers =>
        Scenes.Find<ControllerScope>()?.Scope ?? throw new InvalidOperationException("The game is not running.");

    /// <summary>Boots the game and runs it until its lodge is being played.</summary>
    public void Launch()
    {
        Boot();
        if (!HasLessons)
            Lessons.Skip();
        RunUntil("the lodge has loaded", () => IsReady);
    }

    /// <summary>Quits in order, or dies on the spot, and launches again on the same save.</summary>
    public void Relaunch(TimeSpan away = default, bool crash = false)
    {
        Restart(away, crash);
        Launch();
    }

    /// <summary>Goes to a lodge, opening it first if need be, whatever its requirement.</summary>
    public void Travel(LocationId location)
    {
        var locations = Get<LocationsController>();
        locations.Own(location);
        locations.TrySetLocation(location);
        RunUntil($"{location.Name} has loaded", () => IsReady && Location.Info.Id == location);
    }

    /// <summary>Anything that the loaded scene's scope, or a scope above it, supplies.</summary>
    public T Get<T>() => (Scenes.Find<LocationViewScope>()?.Scope ?? ScopeOf(Location.Info.Id)).Resolve<T>();

    /// <summary>A controller of an owned lodge, whether or not it is being played.</summary>
    public T Get<T>(LocationId location) => ScopeOf(location).Resolve<T>();

    public ModuleController Module(ModuleId id, int index = 0) =>
        Location.TryGet(new ModuleDescriptor(id, index), out var module)
            ? module
            : throw new ArgumentException($"There is no {id.Name} {index}.");

    public IParam Param(ParamId id) =>
        Location.RootModule.TryGetParam(id, out var param) ? param : throw new ArgumentException($"The lodge has no {id.Name}.");

    public void RunGameHours(double hours) => Run(Get<ScheduleController>().ToRealTime(TimeSpan.FromHours(hours)).TotalSeconds);

    /// <summary>Moves the lodge's clock on to that time of day, without anything happening in between.</summary>
    public void SkipTo(int hour, int minute = 0)
    {
        var schedule = Get<ScheduleController>();
        var wait = new TimeSpan(hour, minute, 0) - schedule.CurrentTime.Value.TimeOfDay;
        schedule.Skip(wait < TimeSpan.Zero ? wait + TimeSpan.FromDays(1) : wait);
    }

    protected virtual void Boot() => GrumblewickGame.Boot();

    private static Scope ScopeOf(LocationId location) =>
        Scenes.FindAll<LocationScope>().First(scope => scope.SceneObject.Name == location.Name).Scope;
}
