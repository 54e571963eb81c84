/*
 * Finds a skin chest by its id when it starts, and fills the card from it. The chest found is kept
 * in chestData, on which both drawing and the click depend: a click hands it to ChestPopupModal as
 * its argument.
 */
using Game.Data.Chests;

namespace Game.UI.Shop;

/// <summary>The shop's card for a chest of skins. It only shows the price; the window that it opens takes it.</summary>
public sealed class ChestLotUI : Component
{
    [Inject] private IModalsController modals = null!;
    [Inject] private ChestsInfo chests = null!;
    private SkinChestInfo? chestData;

    public required ChestId ChestId { get; init; }
    public required Label NameChest { get; init; }
    public required ChestOdds Odds { get; init; }
    public required Image ChestIcon { get; init; }
    public required TradeButton TradeButton { get; init; }
    public required Button Button { get; init; }

    public void UpdateUI()
    {
        if (chestData is null)
            return;
        NameChest.Text = Localizator.Get(chestData.Id.ToLocalizationId());
        Odds.Show(chestData);
        ChestIcon.Sprite = chestData.ChestIcon;
        TradeButton.Money = chestData.Price;
    }

    public void ShowChestPopup()
    {
        if (chestData is not null && TradeButton.IsTradable)
            modals.Show<ChestPopupModal>(chestData);
    }

    protected override void OnStart()
    {
        Listen(Button.OnClick, ShowChestPopup);
        // An id that matches no SkinChestInfo leaves null here, and then UpdateUI keeps the card's
        // texts as they were and ShowChestPopup opens nothing.
        chestData = chests.All.OfType<SkinChestInfo>().FirstOrDefault(chest => chest.Id == ChestId);
        UpdateUI();
    }
}
