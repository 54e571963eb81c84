using Game.Data.Items;
using Game.View.Items;

namespace Game.UI.Items;

/// <summary>Puts a bubble over a module for each item that it makes.</summary>
public sealed class ItemProducerOverlays : Component
{
    /// <summary>Bubbles that have shrunk away, for the next item of their kind from their module: a workshop makes one after another.</summary>
    private readonly Dictionary<(ModuleView Producer, ItemInfo Item), ItemProducerOverlay> finished = [];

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
        if (!itemsInfo.TryGet(locationView.Location.Info.Id, item, out var info))
            return;
        if (finished.Remove((producer, info), out var overlay) && overlay.IsAlive())
        {
            overlay.Replay();
            return;
        }

        overlay = OverlayTemplate.Instantiate(SceneObject, container.With(producer).With(info));
        overlay.OnFinished = () => finished[(producer, info)] = overlay;
    }
}
