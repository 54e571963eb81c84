/*
 * Looks for quests that are met at once, pay nothing or cannot be met. For each lodge, Check goes
 * through the quests in order and compares a param goal with BestResult, which works out the
 * highest value the complete lodge can reach from its modules, units and departures.
 */
using Core.Rewards;
using Game.Data.ModuleResearch;
using Game.Data.Quests;
using Game.Data.Quests.Infos;
using Game.Data.Units;

namespace Content.Checks;

/// <summary>A quest that nothing can fulfil blocks its lodge's list for good.</summary>
internal static class QuestRules
{
    public static IEnumerable<string> Check(IDesign design)
    {
        foreach (var lodge in LodgeSurvey.All(design))
        {
            if (!design.Get<QuestsInfo>().TryGet(lodge.Id, out var quests))
                yield return $"{lodge.Id.Name} has no quests";

            // A lodge without quests was reported above; the empty list lets the loop pass over
            // it.
            foreach (var (index, quest) in (quests ?? []).Index())
            {
                var subject = $"{lodge.Id.Name}: quest {index + 1} ({quest.LocalizationId})";
                if (quest.GoalInfo is ParamGoalInfo { Value: not > 0 } aimless)
                    yield return $"{subject} asks for {aimless.Value}, which is reached before it begins";
                if (quest.RewardInfo is MoneyRewardInfo { Money.Amount: not > 0 } unpaid)
                    yield return $"{subject} rewards {unpaid.Money.Amount} {unpaid.Money.Currency}, which is no reward";
                // The pattern 'is var best' matches any result and only names it, so that the
                // comparison and the message use the same value.
                if (quest.GoalInfo is ParamGoalInfo goal && BestResult(design, lodge, quest.EntityInfo, goal) is var best
                    && best < goal.Value)
                    yield return $"{subject} asks for {goal.Value}, but only {best} can be reached";
                if (quest is { EntityInfo: ModuleEntityInfo, GoalInfo: ParamGoalInfo { Type: ParamGoalInfo.AggregatorType.Sum } })
                    yield return $"{subject} adds up modules, so a click on it has no module to lead to";
                if (quest.EntityInfo is ModuleEntityInfoBase { IsRelative: true })
                    yield return $"{subject} counts modules from its start, so a player who has built ahead cannot finish it";
            }
        }
    }

    /// <summary>
    /// Gives the upper limit for a goal, by the first case that fits: modules, departures, units
    /// present, or else what the modules add to the param.
    /// </summary>
    private static double BestResult(IDesign design, LodgeSurvey lodge, IEntityInfo entity, ParamGoalInfo goal)
    {
        if (entity is ModuleEntityInfoBase modules)
        {
            var research = design.Get<ResearchModulesInfo>();
            // For the level each module counts its number of grades, so three grades give 3; for
            // other params, the value at its top grade or 0. The goal's own aggregator folds
            // these, starting from 0, so a lodge with no matching module gives 0 and a positive
            // goal is reported.
            return lodge.Modules
                .Where(module => modules.Match(module.Descriptor.Id))
                .Where(module => entity is not ModuleEntityResearchInfo || research.TryGet(lodge.Id, module.Descriptor, out _))
                .Select(module => goal.ParamId == Params.Level
                    ? module.Grades.Count
                    : module.Grades is [.., var top] && top.TryGetSince(goal.ParamId, out var effect) ? effect.Value : 0)
                .Aggregate(0.0, goal.Aggregator);
        }

        // Departures keep adding up, so any goal can be reached; infinity is below no goal.
        if (Groups.All.Any(group => group.ExitsCountParamId == goal.ParamId))
            return double.PositiveInfinity;
        // The smaller limit decides: 8 units allowed with 6 places gives 6. A group without a
        // capacity param has only its units' limit.
        return Groups.All.FirstOrDefault(group => group.CountParamId == goal.ParamId) is { } counted
            ? Math.Min(
                design.Get<UnitsInfo>().Get(lodge.Id, counted).Sum(kind => kind.AmountMax),
                counted.CapacityParamId is { } places ? lodge.AtMost(places) : double.PositiveInfinity)
            : lodge.AtMost(goal.ParamId);
    }
}
