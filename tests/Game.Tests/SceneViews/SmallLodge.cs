/*
 * Builds a minimal lodge scene in code so that tests can exercise module views without the real
 * content. The constructor supplies the scene factory and launches the game, after which a test
 * finds its modules by id and index, raises them with Build and occupies them with Join. Test
 * actors are bare scene objects that take their parameters from the location's root module.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Rendering;
using Game.Controller.Params;
using Game.Data.Modules;
using Game.View.Cameras;
using Game.View.Interaction;
using Game.View.Items;
using Game.View.Locations;
using Game.View.Modules;
using Game.View.Units;

namespace Game.Tests.SceneViews;

/// <summary>A test game whose lodges are a scene of only the modules that a test puts in, and no units.</summary>
internal sealed class SmallLodge : TestGame
{
    [SetsRequiredMembers]
    public SmallLodge(Func<SceneElement[]> contents)
    {
        // Has to be set before Launch, which needs it to make the scene. The contents delegate
        // runs inside the template's factory, so each run of that factory creates new pieces.
        SceneOf = _ => new Template(() => Scene(contents()));
        Launch();
    }

    public LocationView View => Get<LocationView>();

    /// <summary>
    /// All pieces get the same rectangle around their own origin, and nothing here moves them
    /// apart, so tests should not depend on where modules stand.
    /// </summary>
    public static SceneObject Piece(ModuleId id, params SceneElement[] parts) =>
        new SceneObject().With(new ModuleView { Id = id, Rect = new(-2, -2, 4, 4) }, new ModuleParamsContainer()).With(parts);

    /// <summary>
    /// Throws when the scene has no such module, so a wrong id or index fails at the lookup and not
    /// later on a null.
    /// </summary>
    public ModuleView this[ModuleId id, int index = 0] =>
        View.TryGet(new ModuleDescriptor(id, index), out var view) ? view : throw new KeyNotFoundException();

    /// <summary>Raises a module by a level, without waiting for builders.</summary>
    public void Build(ModuleId id, int index = 0)
    {
        this[id, index].Module.Upgrade();
        this[id, index].Module.FinishUpgrade();
        Step();
    }

    /// <summary>Someone takes the first free activity and, unless still on the way, is at its place.</summary>
    public TAction Join<TInfo, TAction>(InteractableModule<TInfo, TAction> module, bool hasArrived = true)
        where TInfo : ActionInfo
        where TAction : class, IAction
    {
        // Each call brings a new actor, so repeated joins fill successive places. The assertion
        // fails when no place is free.
        Assert.True(module.TryStartAction(Somebody(), Picking.Fast, out var action));
        action.IsActive.Value = hasArrived;
        return action;
    }

    /// <summary>
    /// Actors are distinct objects but share the root module's parameters, so an effect on that
    /// module reaches all of them.
    /// </summary>
    public IActorView Somebody() => new Actor(new SceneObject(), Location.RootModule);

    private static SceneObject Scene(SceneElement[] contents)
    {
        var eye = new SceneObject { LocalEuler = new(35, 45, 0) }.With(new Camera(), new CameraController { SizeRange = new(3, 20) });
        // The same three instances are offered for injection and placed in the scene below.
        // UnitsView is disabled here.
        Component[] registries = [new UnitsView { Enabled = false }, new FSMVariablesView(), new CartsView()];
        var grounds = new SceneObject().With(new CameraMoveArea { Bounds = new(-50, -50, 100, 100) }, new LocationView()).With(contents);
        return new SceneObject()
            .With(new LocationViewScope { Injectables = [.. eye.Components, .. registries, grounds.Require<LocationView>()] }, eye, grounds)
            .With(new SceneObject().With(registries));
    }

    private sealed record Actor(SceneObject SceneObject, IParamsContainer Params) : IActorView;
}
