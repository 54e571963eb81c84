using Core.Rewards;

namespace Game.Controller.Skins;

/// <summary>A skin as a reward. Its texts are empty once the skin is owned.</summary>
public sealed class SkinRewardInfo(string skinId) : IRewardInfo
{
    public const string FirstLocked = "-1";

    [Inject] private SkinsController skins = null!;

    public string SkinId => skinId;

    /// <summary>The skin that a delivery would unlock now.</summary>
    public SkinInfo? Info => FindAmong(skins);

    public string GetTitle() => Info?.GetTitle() ?? "";

    public string GetDescription() => Info?.GetDescription() ?? "";

    public string GetSummary() => "";

    public string GetBonus() => "";

    internal SkinInfo? FindAmong(SkinsController controller) =>
        controller.GetLockedSkins().Find(skin => skinId == FirstLocked || skin.Id == skinId);
}

public sealed class SkinRewardController(SkinRewardInfo info, SkinsController skins) : RewardController<SkinRewardInfo>(info)
{
    public override bool CanBeDelivered => Info.FindAmong(skins) is not null;

    public override void Deliver()
    {
        if (Info.FindAmong(skins) is { } skin)
            skins.TryUnlockSkin(skin);
        else
            Log.Error("Not found skins");
    }
}
