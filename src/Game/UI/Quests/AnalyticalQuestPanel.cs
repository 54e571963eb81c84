/*
 * Keeps a tap count for each location in player prefs and sends the new count to analytics as a
 * property. OnStart hooks the button's click, and ChangeValue filters, counts and reports.
 */
using Core.Analytics;
using Game.Data.Quests.Infos;

namespace Game.UI.Quests;

/// <summary>Counts, for each location, the different room quests that the player clicks on.</summary>
public sealed class AnalyticalQuestPanel : Component
{
    private const string Property = "ui_quests_tapped";

    [Inject] private IAnalyticsController analytics = null!;

    public void ChangeValue()
    {
        if (SceneObject.Find<QuestUI>()?.Quest is not { IsComplete.Value: false, Info: var info }
            || info is not { EntityInfo: ModuleEntityInfo entity, GoalInfo: ParamGoalInfo goal, LocationId: var location })
            return;

        var identity = $"{location}{string.Concat(entity.ModuleIds.Select(id => id.Name))}{goal.Value}{goal.AggregatorNumber}";
        // Only the latest identity is remembered for a location, so repeated clicks on one quest
        // count once, but tapping A, then B, then A again counts three.
        var lastTapped = new ReactivePlayerPrefString($"last_quest_tap_{location.Name}", "");
        if (lastTapped.Value == identity)
            return;

        lastTapped.Value = identity;
        SendAnalytic(++new ReactivePlayerPrefInt($"{location.Name} {Property}", 0).Value);
    }

    public void SendAnalytic(int count) => analytics.SetUntracked(Property, count);

    protected override void OnStart()
    {
        if (SceneObject.Find<Button>() is { } button)
            Listen(button.OnClick, ChangeValue);
    }
}
