using Content.Headless;
using Core.UI;
using Desktop;
using Engine.Headless;
using Engine.UI;
using Game.Controller.Locations;
using Game.Data.Locations;
using Game.Data.Modules;
using Game.Data.Units;
using Game.UI;
using Game.UI.Locations;
using Game.View.Cameras;
using Game.View.Locations;
using Game.View.Units;

namespace Playtest.Shots;

/// <summary>
/// The moves that an itinerary is written in. Windows are opened with the pointer only; what takes a player hours, such as a full
/// house, is arranged behind the scenes.
/// </summary>
internal sealed class Tour(DesktopHost host)
{
    private const double FrameSeconds = 1 / 30.0;
    private const double PatienceSeconds = 30;

    private readonly Player player = new(() => host.Step(FrameSeconds));

    /// <summary>The root of the top window.</summary>
    public SceneObject Top => Get<IModalsController>().Stack[^1].SceneObject;

    private static bool IsLoaded => Scenes.Find<LocationLoader>() is { IsLoading.Value: false } && Scenes.Find<HUDModal>(true) is not null;

    public T Get<T>() => (Scenes.Find<UIScope>() ?? throw new InvalidOperationException("No lodge is open.")).Scope.Resolve<T>();

    /// <summary>Clicks the object of that name, or at that path, in the top window.</summary>
    public Tour Click(string path) => Click(
        Top.SelfAndDescendants().Select(part => part.FindChild(path)).FirstOrDefault(part => part is { IsActiveInHierarchy: true })
        ?? throw new InvalidOperationException($"{Top.Name} shows no '{path}'."));

    /// <summary>Clicks a part of the first <typeparamref name="T"/> in the top window that has such a part on show.</summary>
    public Tour Click<T>(Func<T, Component?> part) where T : class => Click(
        Top.FindAllInChildren<T>().Select(part).FirstOrDefault(found => found is { IsActiveAndEnabled: true })?.SceneObject
        ?? throw new InvalidOperationException($"{Top.Name} shows no such {typeof(T).Name}."));

    public Tour Click(SceneObject target)
    {
        player.Click(target);
        return Settle();
    }

    /// <summary>Looks at a room and clicks it.</summary>
    public Tour Tap(ModuleId room) => Tap(Room(room));

    /// <summary>Clicks the first unit of the group that nothing stands in front of.</summary>
    public Tour Tap(UnitsGroup group) => Click(
        Get<UnitsView>().UnitViews.Where(unit => unit.IsContained(group)).Select(unit => unit.SceneObject).ToList()
            .Find(unit => LookAt(unit).player.CanClick(unit))
        ?? throw new InvalidOperationException($"None of the {group.Name} can be clicked."));

    /// <summary>Looks at something in the scene and clicks it.</summary>
    public Tour Tap(SceneObject target) => LookAt(target).Click(target);

    public Tour LookAt(SceneObject target, float distance = 1.5f)
    {
        var camera = Get<CameraController>();
        camera.SetFollow();
        camera.SetTarget(target, scaleRatio: distance);
        Run(1);
        camera.SetFree(restorePlacement: false);
        return this;
    }

    public Tour Escape()
    {
        player.Press(Key.Escape);
        return Settle();
    }

    /// <summary>Closes window after window, also those that come up by themselves meanwhile.</summary>
    public Tour BackToHud()
    {
        Until("the lodge has loaded", () => IsLoaded).Settle();
        for (var tries = 0; Top.Find<HUDModal>() is null; tries++)
        {
            if (tries > 50)
                throw new InvalidOperationException($"{Top.Name} does not close.");

            Escape();
        }

        return this;
    }

    /// <summary>Opens the lodge on its card if need be, and goes there.</summary>
    public Tour Travel(LocationId lodge)
    {
        Click("Buttons/map");
        if (!Get<LocationsController>().IsOwned(lodge))
            Click<LocationCard>(card => card.Id == lodge ? card.OpenButton : null);

        return Click<LocationCard>(card => card.Id == lodge ? card.TravelButton : null).BackToHud();
    }

    /// <summary>Has the lodge built and full, and sends off the notices about that.</summary>
    public Tour FillHouse(int level)
    {
        FullHouse.FitOut(level);
        FullHouse.CheckIn();
        return BackToHud().Run(20).LookAt(MiddleOfLodge(), distance: 100);
    }

    /// <summary>Follows the tutorial until it shows that window.</summary>
    public Tour AttendUntil<TScreen>() where TScreen : class =>
        new Bot(() => host.Step(FrameSeconds)).PlayUntil(() => Hands.InFront<TScreen>() is not null, TimeSpan.FromMinutes(5))
            ? this
            : throw new TimeoutException($"No lesson showed {typeof(TScreen).Name}.");

    public Tour Do(Action action)
    {
        action();
        return this;
    }

    public Tour Await<TScreen>() where TScreen : class =>
        Until($"{typeof(TScreen).Name} opens", () => IsLoaded && Top.Find<TScreen>() is not null);

    /// <summary>Lets a window finish its entry.</summary>
    public Tour Settle() => Run(0.8);

    public Tour Run(double seconds)
    {
        for (var passed = 0.0; passed < seconds; passed += FrameSeconds)
            host.Step(FrameSeconds);

        return this;
    }

    public Tour Until(string what, Func<bool> condition, double patienceSeconds = PatienceSeconds)
    {
        for (var waited = 0.0; !condition(); waited += FrameSeconds)
        {
            if (waited > patienceSeconds)
                throw new TimeoutException($"Waited in vain until {what}.");

            host.Step(FrameSeconds);
        }

        return this;
    }

    private SceneObject MiddleOfLodge()
    {
        var places = Get<LocationView>().ModuleViews.Select(view => view.SceneObject).ToList();
        var middle = places.Aggregate(Vector3.Zero, (sum, place) => sum + place.Position) / places.Count;
        return places.OrderBy(place => Vector3.Distance(place.Position, middle)).First();
    }

    private SceneObject Room(ModuleId id) => Get<LocationView>().TryGet(id, out var views)
        ? views[0].SceneObject
        : throw new InvalidOperationException($"There is no {id.Name}.");
}
