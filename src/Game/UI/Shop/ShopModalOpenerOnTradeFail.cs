namespace Game.UI.Shop;

/// <summary>Shows where crystals are to be had when the trade button on its object finds too few.</summary>
public sealed class ShopModalOpenerOnTradeFail : Component
{
    [Inject] private IModalsController modals = null!;

    /// <inheritdoc cref="ShopModalOpener.SourceName"/>
    public string SourceName { get; init; } = "";

    protected override void OnStart()
    {
        if (SceneObject.Find<TradeButton>() is { } tradeButton)
            Listen(tradeButton.OnTraded, OfferCrystals);
    }

    /// <summary>A shop that is open already ignores the arguments, hence the scroll.</summary>
    private void OfferCrystals(IMoney price, bool success)
    {
        if (Enabled && !success && price.Currency == MoneyHard.Currency)
            ShopModalOpener.Open(modals, StoreCategory.Crystals, SourceName)?.ScrollTo(StoreCategory.Crystals);
    }
}
