/*
 * Treats a group of rewards as one: the info joins the texts of its parts, and the controller
 * walks the same parts and sends each as a message of its own. A group inside a group is unpacked
 * in turn when its message is delivered.
 */
using System.Collections;
using Core.Messaging;

namespace Core.Rewards;

/// <summary>Several rewards as one. Its texts are theirs, one a line.</summary>
public sealed class ComplexRewardInfo(params IReadOnlyList<IRewardInfo> rewardInfos) : IRewardInfo, IEnumerable<IRewardInfo>
{
    public string GetTitle() => Lines(info => info.GetTitle());

    public string GetTitle(Color color) => Lines(info => info.GetTitle(color));

    public string GetSummary() => Lines(info => info.GetSummary());

    public string GetBonus() => Lines(info => info.GetBonus());

    public string GetDescription() => Lines(info => info.GetDescription());

    public IEnumerator<IRewardInfo> GetEnumerator() => rewardInfos.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private string Lines(Func<IRewardInfo, string> text) => string.Join('\n', rewardInfos.Select(text));
}

/// <summary>Sends on each part that can be delivered.</summary>
public sealed class ComplexRewardController(ComplexRewardInfo info, RewardsController rewards, IMessageSender<RewardMessage> sender)
    : RewardController<ComplexRewardInfo>(info)
{
    public override void Deliver()
    {
        // Resolve gives null when no controller can be built, and the pattern then skips that part
        // while the others still go out. The controller built here only answers the check;
        // RewardsController builds another on delivery.
        foreach (var part in Info)
            if (rewards.Resolve(part) is { CanBeDelivered: true }) sender.Send(new(part));
    }
}
