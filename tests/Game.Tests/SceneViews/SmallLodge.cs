using Content;
using Content.Publisher;
using Engine.Rendering;
using Game.Controller;
using Game.Controller.Locations;
using Game.Controller.Params;
using Game.Data;
using Game.Data.Modules;
using Game.View.Cameras;
using Game.View.Interaction;
using Game.View.Items;
using Game.View.Locations;
using Game.View.Modules;
using Game.View.Units;
using Orvelle.Localization;
using Orvelle.Persistence;

namespace Game.Tests.SceneViews;

/// <summary>The real design data, scopes and loader, with a scene of only the modules that a test puts in, and no units.</summary>
internal sealed class SmallLodge : IDisposable
{
    public SmallLodge(Func<SceneElement[]> contents, float fakeLoadingSeconds = 0)
    {
        DesignAssets.RegisterIds();
        LocalizationTable.RegisterGeneral();
        PublisherSdk.RegisterAssets();
        PublisherSdk.Plugin.Instantiate();
        foreach (var location in Content.Locations.All) Scenes.Register(location.Name, new Template(() => Scene(contents())));

        Loader = new()
        {
            FakeLoadingDuration = fakeLoadingSeconds,
            LocationScopeTemplate = new(() => new SceneObject().With(new LocationScope())),
        };
        new SceneObject().With(
            new DataScope { Infos = DesignAssets.Create(), Storage = new Storage() },
            new SceneObject().With(new ControllerScope().Keep(out var controllers), new SceneObject().With(Loader))).Spawn();
        Host.RunUntil("the controllers are built", () => controllers.IsBuilt);
        Locations = controllers.Scope.Resolve<LocationsController>();
        Locations.Own(Content.Locations.FrostfangPeak);
        FinishLoading();
    }

    public HeadlessHost Host { get; } = new();
    public LocationLoader Loader { get; }
    public LocationsController Locations { get; }
    public LocationView View => Get<LocationView>();

    public static SceneObject Module(ModuleId id, params SceneElement[] parts) =>
        new SceneObject().With(new ModuleView { Id = id, Rect = new(-2, -2, 4, 4) }, new ModuleParamsContainer()).With(parts);

    public T Get<T>() => Scenes.Active.Roots[0].Require<LocationViewScope>().Scope.Resolve<T>();

    public ModuleView this[ModuleId id, int index = 0] =>
        View.TryGet(new ModuleDescriptor(id, index), out var view) ? view : throw new KeyNotFoundException();

    public void FinishLoading() => Host.RunUntil("the scene is loaded", () => !Loader.IsLoading.Value);

    /// <summary>Raises a module by a level, without waiting for builders.</summary>
    public void Build(ModuleId id, int index = 0)
    {
        this[id, index].Module.Upgrade();
        this[id, index].Module.FinishUpgrade();
        Host.Step();
    }

    /// <summary>Someone takes the first free activity and, unless still on the way, is at its place.</summary>
    public TAction Join<TInfo, TAction>(InteractableModule<TInfo, TAction> module, bool hasArrived = true)
        where TInfo : ActionInfo
        where TAction : class, IAction
    {
        Assert.True(module.TryStartAction(Somebody(), Picking.Fast, out var action));
        action.IsActive.Value = hasArrived;
        return action;
    }

    public IActorView Somebody() => new Actor(new SceneObject(), View.Location.RootModule);

    public void Dispose()
    {
        Host.Dispose();
        Assert.Empty(Host.Errors);
    }

    private static SceneObject Scene(SceneElement[] contents)
    {
        var eye = new SceneObject { LocalEuler = new(35, 45, 0) }.With(new Camera(), new CameraController { SizeRange = new(3, 20) });
        Component[] registries = [new UnitsView { Enabled = false }, new FSMVariablesView(), new CartsView()];
        var grounds = new SceneObject().With(new CameraMoveArea { Bounds = new(-50, -50, 100, 100) }, new LocationView()).With(contents);
        return new SceneObject()
            .With(new LocationViewScope { Injectables = [.. eye.Components, .. registries, grounds.Require<LocationView>()] }, eye, grounds)
            .With(new SceneObject().With(registries));
    }

    private sealed record Actor(SceneObject SceneObject, IParamsContainer Params) : IActorView;
}
