using Common.UI;

namespace Game.UI.Skins;

/// <summary>How the button of a skin's window looks and reads in one state.</summary>
public sealed record SkinStateStyle(bool Interactable, Color FaceColor, Color BorderColor, string Localize)
{
    public void SetStyle(Button button)
    {
        button.Interactable = Interactable;
        button.SceneObject.FindInChildren<AdvancedOutline>()?.Color = BorderColor;
        button.SceneObject.FindInChildren<RoundedRect>()?.Color = FaceColor;
        button.SceneObject.FindInChildren<LocalizeText>()?.Id = Localize;
    }
}
