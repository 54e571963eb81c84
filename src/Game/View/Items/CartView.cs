namespace Game.View.Items;

/// <summary>One cart in the scene.</summary>
public sealed class CartView : Component
{
    [Inject] private CartsView cartViews = null!;

    public required CartId Id { get; init; }

    /// <summary>The cart is filled only while this module is owned.</summary>
    public required ModuleView RequiredModule { get; set; }

    protected override void OnStart() => cartViews.TryAdd(this);
}
