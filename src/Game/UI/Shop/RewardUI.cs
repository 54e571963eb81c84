/*
 * Describes one reward and opens RewardModal for it when the player can pay. OnStart prepares the
 * reward, connects the button and draws the card, and UpdateReward runs again whenever the watched
 * param changes. If the sale fails, RewardModal calls back into OnFailCallback, which scrolls the
 * surrounding shop.
 */
using Core.Rewards;

namespace Game.UI.Shop;

/// <summary>The shop's card for one reward. It only shows the price; the window that it opens takes it.</summary>
public sealed class RewardUI : Component
{
    [Inject] private LocationController location = null!;
    [Inject] private TradeController trade = null!;
    [Inject] private IModalsController modals = null!;
    [Inject] private StyleInfo styleInfo = null!;
    [Inject] private Scope container = null!;

    public required IRewardInfo RewardInfo { get; init; }

    /// <summary>The lodge's param that the reward's worth depends on.</summary>
    public ParamId? ParamId { get; init; }

    public Label? RewardTitle { get; init; }
    public Label? RewardDescription { get; init; }
    public required Image RewardIcon { get; init; }
    /// <summary>
    /// The title replaces {0}: the default shows it unchanged, and "2 x {0}" would put "2 x "
    /// before it.
    /// </summary>
    public string RewardTitleFormat { get; init; } = "{0}";
    public required TradeButton TradeButton { get; init; }

    /// <summary>Shown when the purchase fails.</summary>
    public StoreCategory CategoryToScroll { get; init; }

    public required Button Button { get; init; }

    public void UpdateUI() => RewardTitle?.Text = string.Format(RewardTitleFormat, RewardInfo.GetTitle());

    public void UpdateReward() =>
        RewardDescription?.Text = RewardInfo.GeneratedResult(styleInfo.PositiveTextColor) ?? RewardInfo.GetSummary();

    public void ShowRewardModalPopup()
    {
        // The reward is passed twice: within RewardData for RewardModal, and by itself so that
        // IRewardInfo can be resolved there, as TradeButtonAnalytics does for a price in crystals.
        if (TradeButton.Money is { } price && trade.CanPay(price))
            modals.Show<RewardModal>(new RewardData(RewardInfo, price, RewardIcon.Sprite) { OnFail = OnFailCallback }, RewardInfo);
    }

    /// <summary>
    /// Does nothing for a card outside a ShopModal, or for a category that has no section there.
    /// </summary>
    public void OnFailCallback() => SceneObject.FindInParents<ShopModal>()?.ScrollTo(CategoryToScroll);

    protected override void OnStart()
    {
        // Must precede both updates below, because the reward needs what is injected here to
        // describe itself.
        container.InjectReward(RewardInfo);
        Listen(Button.OnClick, ShowRewardModalPopup);
        if (ParamId is not null && location.RootModule.TryGetParam(ParamId, out var param))
            Listen(param.OnChanged, UpdateReward);
        UpdateUI();
        UpdateReward();
    }
}
