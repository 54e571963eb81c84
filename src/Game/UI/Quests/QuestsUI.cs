using System.Diagnostics.CodeAnalysis;
using Game.Controller.Quests;

namespace Game.UI.Quests;

/// <summary>
/// The quests panel: the quest in progress, and a stack of those that wait to be claimed. They come in one at a time, each as soon as
/// the one before it is done.
/// </summary>
public sealed class QuestsUI : Component
{
    private readonly Dictionary<QuestController, QuestUI> questUIs = [];
    private readonly Queue<QuestController> unshowedQuests = [];
    private readonly LinkedList<QuestController> completeQuests = [];
    private readonly HashSet<QuestController> entering = [];

    [Inject] private Scope container = null!;
    [Inject] private QuestsController quests = null!;

    private QuestController? activeQuest;

    public required Template<QuestUI> QuestTemplate { get; init; }

    public required UiObject QuestViewsPlace { get; init; }

    public int MaxCompletedQuestsInStack { get; init; } = 3;

    public float AnimationDuration { get; init; } = 1;

    /// <summary>Where a new element starts. Like the other three, a share of the place, and the element's pivot too.</summary>
    public required Vector2 IntroAnchor { get; init; }

    public required Vector2 InProgressAnchor { get; init; }

    public required Vector2 CompleteAnchor { get; init; }

    public required Vector2 OutroAnchor { get; init; }

    public Event<QuestUI> OnViewAdded { get; } = new();

    public void SpawnQuestUI(QuestController quest)
    {
        Listen(quest.IsComplete.OnChanged, isComplete => SetQuestComplete(quest, isComplete, animated: true));
        unshowedQuests.Enqueue(quest);
        ShowUnshowed();
    }

    public void DespawnQuestUI(QuestController quest)
    {
        if (!TryGetLiveView(quest, out var view))
            return;

        Tween.Sequence()
            .Append(Move(view, OutroAnchor, AnimationDuration))
            .Join(Fade(view, 0, AnimationDuration * Const.GoldenInv))
            .AppendCallback(view.SceneObject.Destroy)
            .AppendInterval(FrameTime.SmoothDelta * MathF.PI)
            .OnComplete(() =>
            {
                questUIs.Remove(quest);
                UpdateStack();
                completeQuests.Remove(quest);

                // One that is claimed while it is still coming in never reaches the stack, and would hold up the queue.
                MakeWayAfter(quest);
            })
            .For(this);
    }

    /// <summary>Makes the element on first use.</summary>
    public QuestUI GetView(QuestController quest)
    {
        if (questUIs.TryGetValue(quest, out var view))
            return view;

        questUIs[quest] = view = QuestTemplate.Instantiate(QuestViewsPlace, container.With(quest));
        view.SceneObject.Name = quest.Info.LocalizationId;
        OnViewAdded.Raise(view);
        return view;
    }

    public void ShowUnshowed()
    {
        if (activeQuest is not null || unshowedQuests.Count == 0)
            return;

        var quest = unshowedQuests.Dequeue();

        activeQuest = quest;
        var view = GetView(quest);
        (view.Interactable, view.SceneObject.SiblingIndex) = (false, 0);
        view.SetAnchor(IntroAnchor);
        SetQuestComplete(quest, quest.IsComplete.Value, animated: false);

        entering.Add(quest);
        var entry = quest.IsComplete.Value ? EnterComplete(quest, view) : EnterInProgress(quest, view);
        entry.OnComplete(() => view.Interactable = true).For(this);
    }

    /// <summary>Ignored while the element is coming in: its entry ends by checking again.</summary>
    public void SetQuestComplete(QuestController quest, bool isComplete, bool animated)
    {
        if (entering.Contains(quest) || !TryGetLiveView(quest, out var view))
            return;

        var seconds = view.DesignComplete(isComplete, animated);
        if (!animated)
            return;

        AddToStack(quest);
        Tween.After(seconds, () =>
        {
            // One claimed meanwhile makes way as it leaves.
            if (!view.IsAlive())
                return;
            Move(view, CompleteAnchor, AnimationDuration).Eased(Eases.OutExpo);
            Tween.After(AnimationDuration, () => MakeWayAfter(quest)).For(this);
        }).For(this);
    }

    /// <summary>The quest that a click claims lies in front and on top, so that its reward is the one on show.</summary>
    public void UpdateStack()
    {
        var stacked = completeQuests.Where(quest => TryGetLiveView(quest, out _)).ToList();
        foreach (var (index, quest) in stacked.Index())
        {
            var share = Maths.Clamp01((index + 1f) / MaxCompletedQuestsInStack);
            questUIs[quest].UpdateIndent(AnimationDuration * share, index < MaxCompletedQuestsInStack ? index : -index);
        }

        for (var index = stacked.Count - 1; index >= 0; index--)
            questUIs[stacked[index]].SceneObject.SiblingIndex = int.MaxValue;
    }

    protected override void OnStart()
    {
        Listen(quests.OnQuestActivated, SpawnQuestUI);
        foreach (var quest in quests.ActiveQuests)
            SpawnQuestUI(quest);

        Listen(quests.OnQuestArchived, DespawnQuestUI);
    }

    private static Tween Move(QuestUI view, Vector2 anchor, float seconds) =>
        Tween.To(view.GetAnchor, view.SetAnchor, anchor, seconds).For(view);

    private static Tween Fade(QuestUI view, float alpha, float seconds) => Tween.To(view.GetAlpha, view.SetAlpha, alpha, seconds).For(view);

    private bool TryGetLiveView(QuestController quest, [NotNullWhen(true)] out QuestUI? view) =>
        questUIs.TryGetValue(quest, out view) && view.IsAlive();

    private Tween EnterComplete(QuestController quest, QuestUI view)
    {
        AddToStack(quest);
        return Tween.Sequence().Append(Move(view, CompleteAnchor, AnimationDuration).Eased(Eases.OutExpo)).OnComplete(() =>
        {
            entering.Remove(quest);
            if (quests.IsArchived(quest))
                DespawnQuestUI(quest);

            MakeWayAfter(quest);
        });
    }

    private Tween EnterInProgress(QuestController quest, QuestUI view)
    {
        view.SetAlpha(0);
        return Tween.Sequence()
            .AppendInterval(AnimationDuration * Const.GoldenInv)
            .Append(Move(view, InProgressAnchor, AnimationDuration * Const.Golden).Eased(Eases.OutElastic))
            .Join(Fade(view, 1, AnimationDuration).Eased(Eases.InOutExpo))
            .OnComplete(() =>
            {
                entering.Remove(quest);
                UpdateStack();
                if (quest.IsComplete.Value)
                    SetQuestComplete(quest, isComplete: true, animated: true);
            });
    }

    /// <summary>In the order of claiming, which is the order in which the quests were given.</summary>
    private void AddToStack(QuestController quest)
    {
        if (!completeQuests.Contains(quest))
        {
            var later = completeQuests.First;
            while (later is not null && Order(later.Value) <= Order(quest))
                later = later.Next;
            if (later is null)
                completeQuests.AddLast(quest);
            else
                completeQuests.AddBefore(later, quest);
        }

        UpdateStack();
    }

    /// <summary>One that has been claimed already goes first: it is on its way out.</summary>
    private int Order(QuestController quest)
    {
        var active = quests.ActiveQuests;
        for (var index = 0; index < active.Count; index++)
        {
            if (active[index] == quest)
                return index;
        }

        return -1;
    }

    private void MakeWayAfter(QuestController quest)
    {
        if (activeQuest == quest)
            activeQuest = null;

        ShowUnshowed();
    }
}
