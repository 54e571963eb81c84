/*
 * Turns the entity's changing value into progress and a completion flag that is set once. A
 * relative quest subtracts a base kept in the location's slot under the quest's index, so the
 * owner must pass the same index for the same quest.
 */
using Core.Rewards;

namespace Game.Controller.Quests;

/// <summary>An active quest: follows its entity until the goal is reached, and stays complete from then on.</summary>
public sealed class QuestController : IDisposable
{
    private readonly LocationSlot slot;
    private readonly int questIndex;
    private readonly double baseValue;
    private readonly ReactiveValue<float> progress = new();
    private readonly ReactiveValue<bool> isComplete = new();
    private readonly Lifetime untilReached = new();

    public QuestController(QuestInfo info, IEntity entity, IRewardController reward, LocationSlot slot, int questIndex)
    {
        (Info, Entity, Reward) = (info, entity, reward);
        (this.slot, this.questIndex) = (slot, questIndex);
        // The stored base wins over the entity's current value, which is used only when the slot
        // has none yet.
        if (info.EntityInfo.IsRelative && info.GoalInfo is ParamGoalInfo)
            baseValue = slot.QuestsParamBases[questIndex, () => new ReactiveValue<double>(entity.Value)]?.Value ?? 0;
        // Listens before the first check, because that check may already reach the goal and end
        // the subscription.
        untilReached.Listen(entity.OnChanged, SetValue);
        SetValue(entity.Value);
    }

    public QuestInfo Info { get; }
    public IEntity Entity { get; }

    /// <summary>Delivered by the screen that shows the archived quest.</summary>
    public IRewardController Reward { get; }

    public IReadOnlyReactive<float> Progress => progress;
    public IReadOnlyReactive<bool> IsComplete => isComplete;

    /// <summary>For a relative quest, counted from its first activation.</summary>
    public double Value => Entity.Value - baseValue;

    public void Dispose()
    {
        // The base lasts as long as the quest, so disposing is for a quest that is over.
        slot.QuestsParamBases.Remove(questIndex);
        (Entity as IDisposable)?.Dispose();
    }

    private void SetValue(double value)
    {
        var isReached = value - baseValue >= Info.GoalInfo.Value;
        // With base 40 and goal 10, a value of 45 gives 0.5 and 50 gives 1; falling below 40 stays
        // at 0.
        progress.Value = isReached ? 1 : Maths.Clamp01((float)((value - baseValue) / Info.GoalInfo.Value));
        if (!isReached)
            return;
        untilReached.Dispose();
        isComplete.Value = true;
    }
}
