using Core.Rewards;
using Game.Controller.TimeTravel;

namespace Game.UI.Shop;

/// <summary>What the shop's cards and windows share in describing a reward.</summary>
internal static class RewardTexts
{
    /// <summary>Supplies what the reward, or each of its parts, needs to describe itself.</summary>
    public static void InjectReward(this Scope container, IRewardInfo reward) => reward.Enumerate().ForEach(container.Inject);

    /// <summary>What time travel would bring now; none for other rewards.</summary>
    public static string? GeneratedResult(this IRewardInfo reward, Color color = default) =>
        (reward as TimeTravelRewardInfo)?.GetGeneratedResult(color) is { Length: > 0 } result ? result : null;
}
