using Core.Messaging;

namespace Core.Rewards;

/// <summary>Delivers the rewards that are sent while its location is the active one.</summary>
public sealed class RewardsController(Scope container, IMessageConsumer<RewardMessage> rewardsConsumer)
{
    public bool IsEnabled
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (value) rewardsConsumer.Listen(Deliver);
            else rewardsConsumer.Forget(Deliver);
        }
    }

    /// <summary>A new table with the kinds of reward that every game has, for the game to add its own to.</summary>
    public static CoupleFactory<IRewardInfo, IRewardController> CreateCouples() => new CoupleFactory<IRewardInfo, IRewardController>()
        .Register<MoneyRewardInfo, MoneyRewardController>()
        .Register<ComplexRewardInfo, ComplexRewardController>();

    /// <summary>Null, with the reason logged, when no controller can be built for the reward.</summary>
    public IRewardController? Resolve(IRewardInfo info) => container.ResolveCouple<IRewardInfo, IRewardController>(info);

    private bool Deliver(RewardMessage message)
    {
        Resolve(message.Info)?.Deliver();
        return true;
    }
}
