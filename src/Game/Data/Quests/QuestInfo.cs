using Core.Rewards;
using Orvelle.Localization;

namespace Game.Data.Quests;

/// <summary>What a quest measures.</summary>
public interface IEntityInfo
{
    /// <summary>The quest counts the change since it began, instead of the value itself.</summary>
    bool IsRelative { get; }

    /// <summary>Candidates for this part of the quest's text key, the most particular first.</summary>
    IEnumerable<string> EnumerateLocalizationSuffixes();
}

/// <summary>What a quest must reach.</summary>
public interface IQuestGoalInfo
{
    double Value { get; }

    string Format(double value);

    /// <inheritdoc cref="IEntityInfo.EnumerateLocalizationSuffixes"/>
    IEnumerable<string> EnumerateLocalizationSuffixes();
}

/// <summary>One row of the quest table.</summary>
public sealed class QuestInfo(LocationId locationId, IEntityInfo entityInfo, IQuestGoalInfo goalInfo, IRewardInfo rewardInfo)
{
    public LocationId LocationId => locationId;
    public IEntityInfo EntityInfo => entityInfo;
    public IQuestGoalInfo GoalInfo => goalInfo;
    public IRewardInfo RewardInfo => rewardInfo;

    /// <summary>The most particular key that has a text, or else the most general one.</summary>
    public string LocalizationId => field ??= Keys.FirstOrDefault(key => Localizator.IsLocalizable(key)) ?? Keys.LastOrDefault("");

    private IEnumerable<string> Keys =>
        from entity in entityInfo.EnumerateLocalizationSuffixes()
        from goal in goalInfo.EnumerateLocalizationSuffixes()
        select $"quest_{entity}_{goal}";
}
