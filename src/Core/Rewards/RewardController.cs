namespace Core.Rewards;

/// <summary>Delivers one reward. A new one is built for each delivery.</summary>
public interface IRewardController
{
    IRewardInfo Info { get; }

    bool CanBeDelivered { get; }

    void Deliver();
}

/// <summary>The base of the controller of one kind of reward.</summary>
public abstract class RewardController<TInfo>(TInfo info) : IRewardController where TInfo : IRewardInfo
{
    public TInfo Info { get; } = info;

    IRewardInfo IRewardController.Info => Info;

    public virtual bool CanBeDelivered => true;

    public abstract void Deliver();
}
