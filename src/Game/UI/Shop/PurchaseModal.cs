using Core.Rewards;
using Game.Controller.Skins;
using Game.Data.Skins;
using Game.UI.Rewards;

namespace Game.UI.Shop;

/// <summary>The picture of the card that sold a reward, for the window that presents it.</summary>
public sealed record PurchasePicture(Sprite Sprite);

/// <summary>Presents a reward that has just been delivered, with the picture of its card when it came from one.</summary>
public sealed class PurchaseModal : Component
{
    [Inject] private IRewardInfo rewardInfo = null!;
    [Inject] private ParamsUITargetProvider targetProvider = null!;
    [Inject] private IModal modal = null!;
    [Inject] private Scope container = null!;
    [Inject] private SkinsInfo skinsInfo = null!;
    [Inject] private RewardsController rewards = null!;
    [Inject] private RewardUIEffects effects = null!;

    public Label? RewardLabel { get; init; }

    /// <summary>Keeps its own picture for a reward that no card sold.</summary>
    public Image? RewardImage { get; init; }

    /// <summary>A skin reward has no title of its own once the skin is owned, as it is by now.</summary>
    private string? SkinTitle =>
        rewardInfo is SkinRewardInfo reward ? skinsInfo.All.FirstOrDefault(skin => skin.Id == reward.SkinId)?.GetTitle() : null;

    protected override void OnStart()
    {
        container.InjectReward(rewardInfo);
        RewardLabel?.Text = rewardInfo.GeneratedResult() ?? SkinTitle ?? rewardInfo.GetTitle();
        if (container.TryResolve<PurchasePicture>(out var picture))
            RewardImage?.Sprite = picture.Sprite;
        effects.Spawn(rewards.Resolve(rewardInfo));
        modal.ListenHidden(targetProvider.HideAllTargets);
    }
}
