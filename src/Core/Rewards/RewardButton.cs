using Core.Messaging;
using Core.Trade;
using Core.Trade.UI;

namespace Core.Rewards;

/// <summary>Grants a reward when the trade button beside it has been paid, or gives the price back when it cannot.</summary>
public sealed class RewardButton : Component
{
    [Inject] private TradeController trade = null!;
    [Inject] private RewardsController rewards = null!;
    [Inject] private IMessageSender<RewardMessage> sender = null!;

    public IRewardInfo? RewardInfo { get; set; }

    protected override void OnStart() => Listen(SceneObject.Require<TradeButton>().OnPaid, Grant);

    private void Grant(IMoney price)
    {
        if (RewardInfo is not null && rewards.Resolve(RewardInfo) is { CanBeDelivered: true }) sender.Send(new(RewardInfo));
        else trade.Earn(price);
    }
}
