using Core.Ads;

namespace Game.UI.Shop;

/// <summary>Makes the button on its object open the shop at a section.</summary>
public sealed class ShopModalOpener : Component
{
    [Inject] private IModalsController modals = null!;

    /// <summary>Tells analytics where the shop was opened from.</summary>
    public string SourceName { get; init; } = "";

    public StoreCategory Category { get; init; }

    internal static ShopModal? Open(IModalsController modals, StoreCategory category, string sourceName) =>
        modals.Show<ShopModal>(sourceName is "" ? [category] : [category, new PurchaseSource.Override(sourceName)]);

    protected override void OnCreate()
    {
        if (SceneObject.Find<Button>() is { } button)
            Listen(button.OnClick, () => Open(modals, Category, SourceName));
    }
}
