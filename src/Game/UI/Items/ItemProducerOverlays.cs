using Game.Data.Items;
using Game.View.Items;

namespace Game.UI.Items;

/// <summary>Puts a bubble over a module for each item that it makes.</summary>
public sealed class ItemProducerOverlays : Component
{
    [Inject] private Scope container = null!;
    [Inject] private LocationView locationView = null!;
    [Inject] private ItemsInfo itemsInfo = null!;

    public required Template<ItemProducerOverlay> OverlayTemplate { get; init; }

    protected override void OnStart()
    {
        foreach (var producer in locationView.GetInteractableModules<UsableModule>().OfType<ItemProducer>())
            Listen(producer.OnItemProduced, item => Show(producer.Entity, item));
    }

    private void Show(ModuleView producer, ItemId item)
    {
        if (itemsInfo.TryGet(locationView.Location.Info.Id, item, out var info))
            OverlayTemplate.Instantiate(SceneObject, container.With(producer).With(info));
    }
}
