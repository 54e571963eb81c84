using System.Text.RegularExpressions;
using Common.UI;
using Game.Controller.Quests;
using Game.Data.Quests;
using Game.Data.Quests.Infos;

namespace Game.UI.Quests;

/// <summary>One quest on the panel. A click claims it when it is complete, and otherwise shows where its goal is.</summary>
public sealed partial class QuestUI : UiComponent
{
    private const float PunchSeconds = 0.25f;

    [Inject] private Scope container = null!;
    [Inject] private QuestsController quests = null!;

    private bool preInteractable;
    private Vector2 restingPosition;

    public required UiGroup BaseGroup { get; init; }

    public required RoundedRect BaseUI { get; init; }

    public required ButtonPlus BaseButton { get; init; }

    public required LocalizeText Title { get; init; }

    public required string CompleteTitleId { get; init; }

    public required Slider Progress { get; init; }

    public required Label ProgressLabel { get; init; }

    public required Label Icon { get; init; }

    /// <summary>Rich text that stands in for a reward whose title is only words, such as the name of a skin.</summary>
    public string WordyRewardIcon { get; init; } = "";

    /// <summary>Quests about these params do not swell when pressed.</summary>
    public IReadOnlyList<ParamId> IgnorePreInteractableParamIds { get; init; } = [];

    public Vector2 StackIndent { get; init; }

    [Inject]
    public QuestController Quest { get; private set; } = null!;

    public bool Interactable
    {
        get => BaseButton.Interactable;
        set => BaseButton.Interactable = value;
    }

    /// <summary>A tag, which is kept, or an amount with its unit and the blanks around it.</summary>
    [GeneratedRegex(@"(<[^>]*>)|\s*\d[^\s<]*\s*")]
    private static partial Regex TagOrAmount { get; }

    public static string WithoutAmounts(string richText) => TagOrAmount.Replace(richText, "$1");

    public Vector2 GetAnchor() => Ui.Pivot;

    public void SetAnchor(Vector2 point) => Ui.AnchorMin = Ui.AnchorMax = Ui.Pivot = point;

    public float GetAlpha() => BaseGroup.Alpha;

    public void SetAlpha(float alpha) => BaseGroup.Alpha = alpha;

    /// <param name="indent">The place in the stack; negative for one that is too deep to be seen.</param>
    public void UpdateIndent(float duration, int indent)
    {
        (restingPosition, BaseGroup.BlocksInput) = (StackIndent * Math.Abs(indent), indent >= 0);
        Ui.TweenAnchoredPosition(restingPosition, duration).Eased(Eases.InOutExpo);
        BaseGroup.TweenAlpha(indent >= 0 ? 1 : 0, duration * Const.Golden);
    }

    public void UpdateProgress(float progress)
    {
        var goal = Quest.Info.GoalInfo;
        Progress.Value = progress;
        ProgressLabel.Text = $"{goal.Format(Quest.Value)}/{goal.Format(goal.Value)}";
        UpdateTitleArgs();
    }

    public void UpdateTitleArgs() => Title.Arguments = [.. Quest.Entity.LocalizationArguments];

    public void PreInteract()
    {
        if (!preInteractable)
            return;

        const float swell = Const.Sqrt2 - 1;
        ResetTween();
        Ui.PunchScale(new Vector3(swell, swell, 0), PunchSeconds);
        Ui.PunchPosition(new Vector3(swell * Ui.Size * (Ui.Pivot - new Vector2(0.5f)), 0), PunchSeconds);
    }

    /// <summary>It keeps its place in the stack: if it jumped when pressed, the release would miss it.</summary>
    public void ResetTween()
    {
        Tween.Kill(Ui);
        (Ui.LocalScale, Ui.AnchoredPosition) = (Vector3.One, restingPosition);
    }

    public void Interact()
    {
        var info = Quest.Info;
        if (Quest.IsComplete.Value)
            Claim();
        else if (info.EntityInfo is not UnitsEntityInfo)
            container.ResolveCouple<IEntityInfo, IEntityIndicator>(info.EntityInfo, builder => builder.Instance(info.GoalInfo))?.Show();
    }

    protected override void OnCreate()
    {
        Listen(BaseButton.OnPressed, PreInteract);
        Listen(BaseButton.OnClick, Interact);
    }

    protected override void OnStart()
    {
        var reward = Quest.Info.RewardInfo.GetTitle();
        Icon.Text = reward.Contains('<') ? WithoutAmounts(reward) : WordyRewardIcon;
        Title.Id = Quest.IsComplete.Value ? CompleteTitleId : Quest.Info.LocalizationId;
        Bind(Quest.Progress, UpdateProgress);
        Listen(Localizator.OnLanguageChanged, () =>
        {
            UpdateTitleArgs();
            DesignComplete(IsDesignedComplete, animated: false);
        });
        preInteractable = Quest.Info.GoalInfo is not ParamGoalInfo goal || !IgnorePreInteractableParamIds.Contains(goal.ParamId);
    }

    /// <summary>An element can still be clicked on its way out, when the first quest may be one in progress.</summary>
    private void Claim()
    {
        if (quests.ActiveQuests.Contains(Quest) && quests.ActiveQuests[0].IsComplete.Value)
            quests.ArchiveFirst();
    }
}
