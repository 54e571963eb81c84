using Core.Rewards;
using Game.Controller.Skins;
using Game.Data.Skins;
using Game.UI.Rewards;

namespace Game.UI.Shop;

/// <summary>Presents a reward that has just been delivered.</summary>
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

    /// <summary>A skin reward has no title of its own once the skin is owned, as it is by now.</summary>
    private string? SkinTitle =>
        rewardInfo is SkinRewardInfo reward ? skinsInfo.All.FirstOrDefault(skin => skin.Id == reward.SkinId)?.GetTitle() : null;

    protected override void OnStart()
    {
        container.InjectReward(rewardInfo);
        RewardLabel?.Text = rewardInfo.GeneratedResult() ?? SkinTitle ?? rewardInfo.GetTitle();
        effects.Spawn(rewards.Resolve(rewardInfo));
        modal.ListenHidden(targetProvider.HideAllTargets);
    }
}
