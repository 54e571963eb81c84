/*
 * Fills its window once, on start, from the SkinInfo that ChestPopupModal passes when it opens it,
 * by which time the skin is already unlocked.
 */
using Game.Data.Skins;

namespace Game.UI.Shop;

/// <summary>Presents the skin that a chest held.</summary>
public sealed class NewSkinPopupModal : Component
{
    [Inject] private SkinInfo skinInfo = null!;

    public required Label EmployeeNameText { get; init; }
    public required Label SkinNameText { get; init; }
    public required Label SkinRarityText { get; init; }
    public required Label SloganText { get; init; }
    public required Image SkinImage { get; init; }
    public required Graphic BackgroundRarityImage { get; init; }

    public void UpdateUI()
    {
        EmployeeNameText.Text = Localizator.Get(skinInfo.Group.ToLocalizationId());
        SkinNameText.Text = skinInfo.GetTitle();
        // The rarity's name serves as a localization key, whereas the title and description come
        // from the skin's own methods.
        SkinRarityText.Text = Localizator.Get(skinInfo.RarityId.Name);
        BackgroundRarityImage.Color = skinInfo.RarityId.Color;
        SloganText.Text = skinInfo.GetDescription();
        SkinImage.Sprite = skinInfo.Icon;
    }

    protected override void OnStart() => UpdateUI();
}
