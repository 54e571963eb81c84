/*
 * Stands in for a lodge's full scene by walking its floor plan and registering a controller for
 * each planned module below the location's root. The order in OnStart matters: the whole tree is
 * registered first, then PostInit runs over it from the root down, and only then is registration
 * declared finished.
 */
using Content;
using Core.Trade.View;
using Game.Controller.Locations;
using Game.Controller.Modules;
using Game.Controller.Params;
using Game.Data.Modules;
using Game.Data.Params;
using Game.View.Locations;

namespace Game.Tests;

/// <summary>The least that a lodge's scene must do for its rules to run: register the floor plan's modules, and trade in coins.</summary>
public sealed class BareLodge : Component
{
    [Inject] private LocationController location = null!;
    [Inject] private ModulesInfo modules = null!;

    public static Template Scene { get; } = new(() => new SceneObject("Bare lodge").With(
        new LocationViewScope(), new TraderBehaviour { Trader = new ParamTrader() }, new BareLodge()));

    protected override void OnStart()
    {
        Register(FloorPlans.Of(location.Info.Id), location.RootModule, []);
        foreach (var module in location.RootModule.EnumerateDescending(includeSelf: true))
            module.PostInit([]);
        location.FinishRegistration();
    }

    /// <summary>
    /// The counts are shared by the whole walk, so indices run through the location and not per
    /// parent: beds in two rooms become index 0 and 1.
    /// </summary>
    private void Register(PlannedModule plan, ModuleController parent, Dictionary<ModuleId, int> counts)
    {
        foreach (var child in plan.Children)
        {
            var index = counts.GetValueOrDefault(child.Id);
            counts[child.Id] = index + 1;
            Register(child, location.Register(new ModuleDescriptor(child.Id, index), parent, OwnParams(child)), counts);
        }
    }

    /// <summary>
    /// A module that has children, or no entry at index 0, gets only the upgrade duration.
    /// </summary>
    private IEnumerable<ParamId> OwnParams(PlannedModule plan) =>
        plan.Children.Count > 0 || !modules.TryGet(location.Info.Id, plan.Id, 0, out var info)
            ? [Params.UpgradeDuration]
            : info.Grades[0].AfterEffects.Select(effect => effect.ParamId).Except(ParamDesign.RootParams).Except(Params.LodgeOnly);
}
