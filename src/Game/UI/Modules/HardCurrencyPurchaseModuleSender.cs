using Game.Controller.Analytics;

namespace Game.UI.Modules;

/// <summary>Tells the analytics which room was finished for crystals. It listens before the window, so before the room stands.</summary>
public sealed class HardCurrencyPurchaseModuleSender : Component
{
    [Inject] private ModuleView moduleView = null!;
    [Inject] private AnalyticsController analytics = null!;

    protected override void OnCreate() => Listen(
        SceneObject.Require<ModuleConstructionModal>().FinishButton.OnPaid,
        () => analytics.SetIndexModulePurchseForHardCurrency(moduleView.Module.Descriptor.Index));
}
