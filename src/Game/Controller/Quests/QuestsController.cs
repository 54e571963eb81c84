/*
 * Walks the quest table with two counters: the saved count of archived quests, and an index in
 * memory that starts there and moves on with each completion. A completed quest triggers
 * activation of the next, while archiving removes the oldest from the front and disposes it. The
 * table's order therefore has to match what was saved.
 */
using Core.Rewards;

namespace Game.Controller.Quests;

/// <summary>
/// Runs a location's quests in table order. Completing one activates the next; it stays listed until the player archives it.
/// </summary>
public sealed class QuestsController
{
    private readonly IReadOnlyList<QuestInfo> quests;
    private readonly List<QuestController> activeQuests = [];
    private readonly LocationSlot locationSlot;
    private readonly Scope container;
    /// <summary>
    /// Runs ahead of the archived count: with 2 archived, completing quest 2 moves this to 3 and
    /// activates quest 3, while both stay listed.
    /// </summary>
    private int activeQuestIndex;

    public QuestsController(QuestsInfo info, LocationId locationId, LocationSlot locationSlot, Scope container)
    {
        (this.locationSlot, this.container) = (locationSlot, container);
        quests = info.TryGet(locationId, out var listed) ? listed : [];
        activeQuestIndex = ArchivedQuestCount;
        ActivatePredefinedQuestIfNeed();
    }

    /// <summary>Oldest first; all but the last are complete.</summary>
    public IReadOnlyList<QuestController> ActiveQuests => activeQuests;

    public int ArchivedQuestCount => locationSlot.ArchivedQuestCount;

    public Event<QuestController> OnQuestActivated { get; } = new();
    public Event<QuestController> OnQuestArchived { get; } = new();

    public void ArchiveFirst()
    {
        if (activeQuests is not [var quest, ..])
            return;
        // Counted before the event, so IsArchived is already true for its listeners; disposal
        // comes last, so they can still use the quest.
        locationSlot.ArchivedQuestCount++;
        activeQuests.RemoveAt(0);
        OnQuestArchived.Raise(quest);
        quest.Dispose();
    }

    public bool IsArchived(QuestController quest) => quests.Take(ArchivedQuestCount).Any(archived => ReferenceEquals(archived, quest.Info));

    private void ActivatePredefinedQuestIfNeed()
    {
        // An index past the table's end means that no quest is left to activate.
        if (activeQuestIndex >= 0 && activeQuestIndex < quests.Count && activeQuests.TrueForAll(quest => quest.IsComplete.Value))
            Activate(quests[activeQuestIndex]);
    }

    private void Activate(QuestInfo info)
    {
        try
        {
            var quest = Create(info);
            // Listed and announced before its completion is listened to, so a quest that is
            // complete from the start is still announced ahead of its successor.
            activeQuests.Add(quest);
            OnQuestActivated.Raise(quest);
            quest.IsComplete.OnChanged.AddListener(SetQuestComplete, quest.IsComplete.Value);
        }
        catch (Exception exception)
        {
            Log.Error($"Cannot create Quest for {info} #{activeQuestIndex}");
            Log.Exception(exception);
        }
    }

    private QuestController Create(QuestInfo info)
    {
        // The infos come from the table, so their injected members are filled before anything
        // built from them runs.
        container.Inject(info.EntityInfo);
        container.Inject(info.GoalInfo);
        container.Inject(info.RewardInfo);
        return container.CreateChild(builder =>
        {
            builder.Instance(activeQuestIndex);
            builder.Instance(info);
            // Registered under the interface and the concrete type, since entities ask for their
            // own info class in the constructor.
            builder.Instance<IEntityInfo>(info.EntityInfo).AsSelf();
            builder.Instance<IQuestGoalInfo>(info.GoalInfo).AsSelf();
            builder.Instance<IRewardInfo>(info.RewardInfo).AsSelf();
        }).Create<QuestController>();
    }

    private void SetQuestComplete(bool isComplete)
    {
        if (!isComplete)
            return;
        // Must move before the activation, which reads it to choose the quest.
        activeQuestIndex++;
        ActivatePredefinedQuestIfNeed();
    }
}
