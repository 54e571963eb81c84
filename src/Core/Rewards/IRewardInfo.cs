namespace Core.Rewards;

/// <summary>Describes something that the player receives. The colour is a hint for kinds that colour part of their text.</summary>
public interface IRewardInfo
{
    string GetTitle();

    string GetTitle(Color color) => GetTitle();

    string GetSummary();

    /// <summary>The bonus line of an offer.</summary>
    string GetBonus();

    string GetBonus(Color color) => GetBonus();

    string GetDescription();
}

/// <summary>A reward on its way to the active location.</summary>
public sealed record RewardMessage(IRewardInfo Info);

public static class RewardInfoExtensions
{
    /// <summary>"reward_money" for a <see cref="MoneyRewardInfo"/>.</summary>
    public static string GetLocalizationId(this IRewardInfo info) =>
        $"reward_{info.GetType().Name.Replace("RewardInfo", "").ToLowerInvariant()}";

    /// <summary>The single rewards inside a reward, depth first.</summary>
    public static IEnumerable<IRewardInfo> Enumerate(this IRewardInfo info) =>
        info is IEnumerable<IRewardInfo> parts ? parts.SelectMany(Enumerate) : [info];
}
