/*
 * Keeps one view per cart id. Views arrive both from the scan in OnStart and from each CartView's
 * own start; whichever comes first registers the cart, and the later TryAdd finds the id taken and
 * changes nothing.
 */
namespace Game.View.Items;

/// <summary>The scene's registry of carts. It gathers them under its own object, so that they can leave their rooms.</summary>
public sealed class CartsView : Component
{
    private readonly Dictionary<CartId, CartView> cartViews = [];
    [Inject] private LocationView locationView = null!;

    [Inject]
    public CartsController Carts { get; private set; } = null!;

    public IReadOnlyCollection<CartView> CartViews => cartViews.Values;
    public Event<CartView> OnCartViewAdded { get; } = new();

    public bool TryGet(CartId cartId, [NotNullWhen(true)] out CartView? cartView) => cartViews.TryGetValue(cartId, out cartView);

    public bool TryAdd(CartView view)
    {
        if (!cartViews.TryAdd(view.Id, view)) return false;
        view.SceneObject.SetParent(SceneObject, keepWorldTransform: true);
        foreach (var component in view.SceneObject.Components) locationView.Register(component);
        // Raised last, so listeners already find the cart in the dictionary, under its new parent
        // and with its components registered.
        OnCartViewAdded.Raise(view);
        return true;
    }

    protected override void OnStart()
    {
        foreach (var view in locationView.SceneObject.FindAllInChildren<CartView>()) TryAdd(view);
    }
}
