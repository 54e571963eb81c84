using Game.Controller.Quests;
using Game.Controller.Skins;
using Game.UI.Rewards;

namespace Game.UI.Quests;

/// <summary>Shows and pays a claimed quest. As it closes the reward flies off, and the next complete quest is claimed.</summary>
public sealed class QuestArchiveModal : Component
{
    [Inject] private QuestsController quests = null!;
    [Inject] private QuestController quest = null!;
    [Inject] private RewardUIEffects rewardEffects = null!;
    [Inject] private CanvasModal modal = null!;

    private bool isRewardGiven;
    private bool isCollected;

    public LocalizeText? QuestDescriptionLabel { get; init; }

    public Label? QuestRewardLabel { get; init; }

    /// <summary>Shows a reward that its title only names, such as a skin.</summary>
    public Image? QuestRewardPicture { get; init; }

    /// <summary>Shown when there is nothing left to give, such as a skin to a player who has them all.</summary>
    public required string NoRewardId { get; init; }

    /// <summary>The window has closed, and no other quest waits to be claimed.</summary>
    public Event OnLastQuest { get; } = new();

    /// <summary>
    /// The claim is in the save already, so the reward must not wait for a close that a crash would forestall; but the HUD shows it
    /// only as it flies there, when the player collects.
    /// </summary>
    public void GiveReward()
    {
        if (isRewardGiven)
            return;

        isRewardGiven = true;
        quest.Reward.Deliver();
        rewardEffects.HoldBack(quest.Reward);
    }

    public void ArchiveNext()
    {
        if (quests.ActiveQuests is [{ IsComplete.Value: true }, ..])
            quests.ArchiveFirst();
        else
            OnLastQuest.Raise();
    }

    protected override void OnStart()
    {
        QuestDescriptionLabel?.Id = quest.Info.LocalizationId;
        QuestDescriptionLabel?.Arguments = [.. quest.Entity.LocalizationArguments];
        QuestRewardLabel?.Text = quest.Info.RewardInfo.GetTitle() is { Length: > 0 } title ? title : Localizator.Get(NoRewardId);
        ShowPicture();

        GiveReward();
        Listen(modal.OnWillHide, Collect);
        Listen(modal.OnHidden, () =>
        {
            // A window that goes with its scene has no successor to pay the next quest.
            if (modal.IsHiding && !IsUnloading)
                ArchiveNext();
        });
    }

    /// <summary>Before the delivery, after which a skin reward would name the next locked skin.</summary>
    private void ShowPicture()
    {
        if (QuestRewardPicture is null)
            return;
        var picture = (quest.Info.RewardInfo as SkinRewardInfo)?.Info?.Icon;
        QuestRewardPicture.SceneObject.IsActive = picture is not null;
        if (picture is not null)
            QuestRewardPicture.Sprite = picture;
    }

    private void Collect()
    {
        if (LetGoOfFigure())
            rewardEffects.Spawn(quest.Reward);
    }

    /// <summary>The HUD's figure takes the reward in, once; false if it has already.</summary>
    private bool LetGoOfFigure()
    {
        if (isCollected)
            return false;
        isCollected = true;
        rewardEffects.LetGo(quest.Reward);
        return true;
    }

    /// <summary>
    /// A window that goes before it has started must pay as well, and one that goes with its scene lets go of its figure.
    /// </summary>
    protected override void OnDestroy()
    {
        GiveReward();
        LetGoOfFigure();
    }
}
