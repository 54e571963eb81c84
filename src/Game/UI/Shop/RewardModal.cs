using Core.Analytics;
using Core.Messaging;
using Core.Rewards;
using Game.Controller.TimeTravel;

namespace Game.UI.Shop;

/// <summary>The argument of a <see cref="RewardModal"/>: what is sold, and for how much.</summary>
public sealed record RewardData(IRewardInfo Info, IMoney Price, Sprite? Icon)
{
    public Action? OnFail { get; init; }
    public Action? OnSuccess { get; init; }
}

/// <summary>Takes the price of one reward and sends the reward on its way. Any outcome closes it, so it pays at most once.</summary>
public sealed class RewardModal : Component
{
    [Inject] private RewardData rewardData = null!;
    [Inject] private TradeController trade = null!;
    [Inject] private RewardsController rewards = null!;
    [Inject] private Scope container = null!;
    [Inject] private StyleInfo styleInfo = null!;
    [Inject] private IModal modal = null!;
    [Inject] private ParamsUITargetProvider targetProvider = null!;
    [Inject] private IMessageSender<RewardMessage> rewardSender = null!;
    [Inject] private LocationController location = null!;
    private Label? tradeButtonLabel;
    private Color defaultButtonLabelColor;
    private bool isTraded;

    public Image? RewardImage { get; init; }
    public Label? RewardTitle { get; init; }
    public Label? RewardLabel { get; init; }
    public required TradeButton TradeButton { get; init; }
    public AnalyticalTradeButton? TradeButtonAnalytics { get; init; }

    public void UpdateAvailableUI() =>
        tradeButtonLabel?.Color = trade.CanPay(rewardData.Price) ? defaultButtonLabelColor : styleInfo.DarkNegativeTextColor;

    public void SendReward(IMoney price, bool success)
    {
        isTraded = true;
        if (success && rewards.Resolve(rewardData.Info) is { CanBeDelivered: true })
        {
            rewardSender.Send(new RewardMessage(rewardData.Info));
            rewardData.OnSuccess?.Invoke();
        }
        else
        {
            if (success)
                trade.Earn(price);
            targetProvider.HideAllTargets();
            rewardData.OnFail?.Invoke();
        }

        modal.Hide();
    }

    /// <summary>After a purchase the HUD's figures stay lifted, until the window that presents the reward closes.</summary>
    public void Hide()
    {
        if (!isTraded)
            targetProvider.HideAllTargets();
    }

    protected override void OnCreate()
    {
        tradeButtonLabel = TradeButton.SceneObject.FindInChildren<Label>();
        defaultButtonLabelColor = tradeButtonLabel?.Color ?? default;
    }

    protected override void OnStart()
    {
        var (info, price, icon) = rewardData;
        container.InjectReward(info);
        var layer = SceneObject.Find<UiLayer>();
        targetProvider.ShowTarget(layer, price.Currency);
        targetProvider.ShowTarget(layer, (info as TimeTravelRewardInfo)?.TargetParam?.Name ?? "");

        RewardImage?.Sprite = icon;
        RewardTitle?.Text = info.GetDescription();
        ShowResult();
        TradeButton.Money = price;
        TradeButtonAnalytics?.ItemId = info.GetType().Name.Replace("RewardInfo", "").ToSnakeCase();

        // Hours of takings are paid at the rate of the moment they are bought, so the figure follows the income while the window is open.
        if (info is TimeTravelRewardInfo && location.RootModule.TryGetIncome(out var income))
            Listen(income.OnChanged, ShowResult);
        Listen(TradeButton.OnTraded, SendReward);
        Listen(TradeButton.OnTradableChanged, UpdateAvailableUI);
        modal.ListenHidden(Hide);
        UpdateAvailableUI();
    }

    private void ShowResult() => RewardLabel?.Text = rewardData.Info.GeneratedResult() ?? rewardData.Info.GetSummary();
}
