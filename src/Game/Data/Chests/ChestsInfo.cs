using Core.Random;
using Core.Trade;
using Game.Data.RewardRarity;
using Orvelle.Localization;

namespace Game.Data.Chests;

public enum ChestRewardType
{
    None,
    Skin,
}

/// <summary>One thing that a chest may hold. The probabilities of a chest's rewards sum to 1.</summary>
public sealed record ChestRewardInfo(ChestRewardType RewardType, RarityId Rarity, float Probability, int Count = 1) : IProbable;

/// <summary>A chest that the shop sells.</summary>
public abstract class BaseChestInfo
{
    public required ChestId Id { get; init; }
    public required IReadOnlyList<ChestRewardInfo> RewardsInfo { get; init; }
    public required IMoney Price { get; init; }
    public Sprite? ChestIcon { get; init; }

    public abstract string GetAnalyticKey();

    /// <summary>What it may hold, each with its chance, in the current language.</summary>
    public abstract IReadOnlyDictionary<string, string> GetRewardsDescription();
}

/// <summary>A chest that holds one skin.</summary>
public sealed class SkinChestInfo : BaseChestInfo
{
    private const float AsGoodAsCertain = 0.9f;

    public override string GetAnalyticKey() => Id.ToLocalizationId();

    public override IReadOnlyDictionary<string, string> GetRewardsDescription() => RewardsInfo.ToDictionary(
        reward => Localizator.Get(reward.Rarity.ToLocalizationId()),
        reward => reward.Probability >= AsGoodAsCertain
            ? Localizator.Get("guaranteed")
            : string.Format(Localizator.Get("skin_drop_chance"), reward.Probability * 100));
}

/// <summary>Every chest.</summary>
public sealed class ChestsInfo : Asset
{
    public required IReadOnlyList<BaseChestInfo> All { get; init; }
}
