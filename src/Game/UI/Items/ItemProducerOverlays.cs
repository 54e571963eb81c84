using Game.Data.Items;
using Game.View.Items;

namespace Game.UI.Items;

/// <summary>Puts a bubble over a module for each item that it makes.</summary>
public sealed class ItemProducerOverlays : Component
{
    /// <summary>
    /// Bubbles that have shrunk away, for the next item of any module: workshops make one after another all day, and a new bubble's
    /// meshes are large. All bubbles are alike but for their picture and their room.
    /// </summary>
    private readonly Stack<ItemProducerOverlay> finished = [];

    /// <summary>Made once: every bubble goes back to the same stack.</summary>
    private Action<ItemProducerOverlay>? keep;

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
        while (finished.TryPop(out var spare))
        {
            if (spare.IsAlive())
            {
                spare.Replay(producer, info);
                return;
            }
        }

        var overlay = OverlayTemplate.Instantiate(SceneObject, container.With(producer).With(info));
        overlay.OnFinished = keep ??= finished.Push;
    }
}
