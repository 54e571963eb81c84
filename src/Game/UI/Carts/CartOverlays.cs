/*
 * Keeps at most one overlay per cart, in a dictionary keyed by cart id. Job starts, job ends and
 * new cart views all trigger the same pass over this location's carts, which adds missing overlays
 * and destroys those whose cart has no due job.
 */
using Game.Controller.Carts;
using Game.Data.Carts;
using Game.View.Items;

namespace Game.UI.Carts;

/// <summary>Shows each cart's load while one of the cart's jobs runs.</summary>
public sealed class CartOverlays : Component
{
    private readonly Dictionary<CartId, CartOverlay> cartOverlays = [];

    [Inject] private ScheduleController schedule = null!;
    [Inject] private LocationId locationId = null!;
    [Inject] private CartsController carts = null!;
    [Inject] private CartsView cartsView = null!;
    [Inject] private Scope container = null!;

    public required Template<CartOverlay> OverlayTemplate { get; init; }

    protected override void OnStart()
    {
        Listen(schedule.OnJobStarted, UpdateOverlays);
        Listen(schedule.OnJobFinished, UpdateOverlays);
        // A view may turn up after its cart's job has begun. Show skips a cart without a view, and
        // this event gives it another try.
        Listen(cartsView.OnCartViewAdded, UpdateOverlays);
        UpdateOverlays();
    }

    private void UpdateOverlays()
    {
        foreach (var info in carts.Info.Get(locationId))
        {
            if (info.ActiveJobs.Any(schedule.IsDue))
                Show(info.Id);
            else if (cartOverlays.Remove(info.Id, out var overlay))
                overlay.SceneObject.Destroy();
        }
    }

    private void Show(CartId id)
    {
        // The overlay's scope is extended with this cart's view and controller, which CartOverlay
        // takes by injection.
        if (!cartOverlays.ContainsKey(id) && cartsView.TryGet(id, out var view) && view.RequiredModule.IsOwned
            && view.SceneObject.IsActive && carts.TryGet(id, out var cart))
            cartOverlays[id] = OverlayTemplate.Instantiate(SceneObject, container.With(view).With(cart));
    }
}
