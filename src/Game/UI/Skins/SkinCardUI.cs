/*
 * Draws one skin's portrait and worn mark from the state that SkinsController gives, and redraws
 * when that state changes. A click changes nothing here: Select only raises OnClicked with the
 * skin, and leaves the response to whoever listens.
 */
using Game.Controller.Skins;
using Game.Data.Skins;

namespace Game.UI.Skins;

/// <summary>One skin in the list of all.</summary>
public sealed class SkinCardUI : Component
{
    [Inject] private SkinsController skins = null!;
    [Inject] private SkinInfo skinInfo = null!;

    public required SkinPortrait Portrait { get; init; }

    /// <summary>Marks the skin that is being worn, in the colour of its rarity.</summary>
    public required Graphic Selected { get; init; }

    public SkinInfo Skin => skinInfo;
    public Event<SkinInfo> OnClicked { get; } = new();

    public void Select() => OnClicked.Raise(skinInfo);

    public void UpdateUI()
    {
        var state = skins.StateOf(skinInfo);
        Portrait.Show(skinInfo, state);
        (Selected.Color, Selected.SceneObject.IsActive) = (skinInfo.RarityId.Color, state == SkinState.Selected);
    }

    protected override void OnCreate()
    {
        foreach (var change in skins.StateChanges())
            Listen(change, UpdateUI);
        UpdateUI();
    }

    /// <summary>
    /// Every card hears the changes of all skins, so this overload compares ids and redraws just
    /// the card concerned.
    /// </summary>
    private void UpdateUI(SkinInfo changed)
    {
        if (changed.Id == skinInfo.Id)
            UpdateUI();
    }
}
