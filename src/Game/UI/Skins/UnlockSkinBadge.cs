using Game.Controller.Skins;

namespace Game.UI.Skins;

/// <summary>Marks a button from the moment a skin is unlocked until the player clicks it or selects a skin.</summary>
public sealed class UnlockSkinBadge : Badge
{
    [Inject] private SkinsController skins = null!;

    public required Button Button { get; init; }

    public void HideBadge() => SetMissed(false);

    protected override void OnStart()
    {
        base.OnStart();
        Listen(skins.OnUnlockedSkin, () => SetMissed(true));
        Listen(skins.OnSelectedSkin, HideBadge);
        Listen(Button.OnClick, HideBadge);
        HideBadge();
    }
}
