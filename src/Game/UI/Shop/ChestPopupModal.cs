/*
 * Sells one chest: the window is opened with a SkinChestInfo, and its trade button reports a
 * payment to DeliverReward. That draws a skin and unlocks it, then swaps this window for
 * NewSkinPopupModal, or else gives the price back. CheckStateButton keeps the button shut once all
 * skins are owned, and runs at the start, on changes of the button's state and after a refund.
 */
using Core.Analytics;
using Game.Controller.Skins;
using Game.Data.Chests;

namespace Game.UI.Shop;

/// <summary>Takes the price of a chest, and gives way to the skin that was in it.</summary>
public sealed class ChestPopupModal : Component
{
    [Inject] private SkinChestInfo skinChestData = null!;
    [Inject] private SkinsController skinsController = null!;
    [Inject] private TradeController trade = null!;
    [Inject] private IModalsController modals = null!;
    [Inject] private IModal modal = null!;

    public required Label NameChest { get; init; }
    public required ChestOdds Odds { get; init; }
    public required Label PriceText { get; init; }
    public required Image ChestImage { get; init; }
    public required AnalyticalTradeButton AnalyticalTradeButton { get; init; }
    public required TradeButton TradeButton { get; init; }
    public required ButtonPlus ButtonPlus { get; init; }
    public required ButtonColor TradeButtonColor { get; init; }

    /// <summary>The price button's look when nothing is left to win.</summary>
    public ButtonColor.Colors DisableState { get; init; }

    public void UpdateUI()
    {
        ChestImage.Sprite = skinChestData.ChestIcon;
        TradeButton.Money = skinChestData.Price;
        NameChest.Text = Localizator.Get(skinChestData.Id.ToLocalizationId());
        Odds.Show(skinChestData);
    }

    public void CheckStateButton(bool status)
    {
        var ownsAll = skinsController.CheckIsUnLockedAllSkins();
        // Owning every skin outweighs the status passed in: even CheckStateButton(true) leaves the
        // button disabled then.
        TradeButton.IsInteractable = status && !ownsAll;
        if (!ownsAll)
            return;
        TradeButtonColor.SetButtonState(DisableState);
        PriceText.Color = Color.White;
    }

    public void DeliverReward(IMoney price)
    {
        // The draw must come first, as it supplies the skin to unlock. If either call fails, the
        // player has paid for nothing, so the else branch returns exactly the price that was
        // reported.
        if (skinsController.TryGetRandomReward(skinChestData.RewardsInfo, out var skin) && skinsController.TryUnlockSkin(skin))
        {
            modals.Show<NewSkinPopupModal>(skin);
            modal.Hide();
        }
        else
        {
            trade.Earn(price);
            // Checks ownership again, since a failed draw may mean that no skin is left.
            CheckStateButton(true);
        }
    }

    protected override void OnStart()
    {
        Listen(TradeButton.OnPaid, DeliverReward);
        Listen(ButtonPlus.OnInteractableChanged, CheckStateButton);
        UpdateUI();
        AnalyticalTradeButton.ItemId = skinChestData.GetAnalyticKey();
        CheckStateButton(true);
    }
}
