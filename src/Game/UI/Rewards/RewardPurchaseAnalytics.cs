using Core.Analytics;
using Core.Rewards;
using Core.Trade;
using Core.Trade.UI;

namespace Game.UI.Rewards;

/// <summary>Counts, by kind of reward, the purchases made with the trade button on its object and what they cost.</summary>
public sealed class RewardPurchaseAnalytics : Component
{
    [Inject] private IAnalyticsController analytics = null!;
    [Inject] private IRewardInfo rewardInfo = null!;

    public void LogPurchase(IMoney price)
    {
        var id = rewardInfo.GetType().Name.Replace("RewardInfo", "", StringComparison.Ordinal).ToLowerInvariant();
        analytics.Add($"m_{id}_count", 1);
        analytics.Add($"m_{id}_spent", price.Amount);
    }

    protected override void OnStart()
    {
        if (SceneObject.Find<TradeButton>() is { } button)
            Listen(button.OnPaid, LogPurchase);
    }
}
