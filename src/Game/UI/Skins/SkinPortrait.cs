/*
 * Draws a skin from a state that the caller supplies. StateOf works that state out from the
 * controller, Show writes it to the widgets, and StateChanges gathers the events after which a
 * shown state may be out of date.
 */
using Game.Controller.Skins;
using Game.Data.Skins;

namespace Game.UI.Skins;

/// <summary>A skin's picture, name and rarity, as its card and its window both show them.</summary>
public sealed class SkinPortrait
{
    public required Image Icon { get; init; }
    public required Label Title { get; init; }
    public required Label RarityName { get; init; }
    public required Graphic RarityTag { get; init; }
    public required Graphic Locked { get; init; }

    /// <summary>Stands in for the texts of a locked skin.</summary>
    public string LockedString { get; init; } = "";

    public Color LockedColorFill { get; init; }

    public void Show(SkinInfo skin, SkinState state)
    {
        var isLocked = state == SkinState.Locked;
        // Only the title is withheld from a locked skin; its rarity is written below whatever the
        // state.
        Title.Text = isLocked ? LockedString : skin.GetTitle();
        (Icon.Sprite, Icon.Color, Icon.Greyscale) = (skin.Icon, isLocked ? LockedColorFill : Color.White, isLocked);
        Locked.Enabled = isLocked;
        RarityName.Text = Localizator.Get(skin.RarityId.ToLocalizationId());
        RarityTag.Color = skin.RarityId.Color;
    }
}

public enum SkinState { Locked, Unselected, Selected }

internal static class SkinStates
{
    /// <summary>
    /// The lock is tested first, so a locked skin reads as Locked even if its group wears it. A
    /// group that wears nothing gives Unselected.
    /// </summary>
    public static SkinState StateOf(this SkinsController skins, SkinInfo skin) => !skins.IsUnlockedSkins(skin) ? SkinState.Locked
        : skins.TryGetGroupSkin(skin.Group, out var worn) && worn.Id == skin.Id ? SkinState.Selected
        : SkinState.Unselected;

    public static Event<SkinInfo>[] StateChanges(this SkinsController skins) =>
        [skins.OnUnlockedSkin, skins.OnSelectedSkin, skins.OnDeselectedSkin];
}
