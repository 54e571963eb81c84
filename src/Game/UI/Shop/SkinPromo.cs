using Game.Controller.Skins;
using Game.Data.Skins;

namespace Game.UI.Shop;

/// <summary>Takes the offer of a skin away once the player owns it, however they came by it.</summary>
public sealed class SkinPromo : Component
{
    [Inject] private SkinsController skins = null!;

    public required SkinId Skin { get; init; }

    protected override void OnStart()
    {
        Listen(skins.OnUnlockedSkin, Evaluate);
        Evaluate();
    }

    private void Evaluate() => SceneObject.IsActive = skins.GetLockedSkins().Exists(skin => skin.SkinId == Skin);
}
