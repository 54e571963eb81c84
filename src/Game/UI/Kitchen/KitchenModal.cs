/*
 * Sums the chosen serving's effects with the kitchen module's own params, and does so again after
 * each paid submodule upgrade and each change of serving.
 */
using Game.Data.Items;
using Game.UI.Modules;

namespace Game.UI.Kitchen;

/// <summary>Beside the kitchen's upgrade screen: what a serving gives, with what the kitchen adds.</summary>
public sealed class KitchenModal : Component
{
    [Inject] private StyleInfo style = null!;
    [Inject] private ItemsInfo items = null!;
    [Inject] private ParamsInfo paramsInfo = null!;
    [Inject] private LocationController location = null!;
    [Inject] private ModuleView moduleView = null!;

    public required Label CurrentServingLabel { get; init; }

    protected override void OnStart()
    {
        Listen(SceneObject.Require<ModuleUpgradeModal>().SubmoduleUpgradeButton.OnPaid, UpdateSummary);
        Listen(location.Slot.OnServingChanged, UpdateSummary);
        UpdateSummary();
    }

    private void UpdateSummary()
    {
        // A serving that cannot be found gives an empty list, so the label does not keep the
        // previous food's figures.
        var effects =
            items.TryGet(location.Info.Id, location.Slot.Serving, out var food) ? food.UsageEffects.Union(food.CreationEffects) : [];
        CurrentServingLabel.Text = effects.Select(WithKitchen).FormatEffects(paramsInfo, style.PositiveTextColor, style.NegativeTextColor);
    }

    /// <summary>
    /// When the module has a param with the effect's id, the values are added: 5 from the kitchen
    /// and 10 from the food show as 15. Other effects pass through unchanged.
    /// </summary>
    private ParamEffect WithKitchen(ParamEffect effect) => moduleView.Module.TryGetParam(effect.ParamId, out var own)
        ? new ParamEffect(effect.ParamId, isMultiplier: false, own.Value + effect.Value)
        : effect;
}
