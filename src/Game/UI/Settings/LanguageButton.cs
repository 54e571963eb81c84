/*
 * Paints one language choice in either of two styles. LanguagePanel gives the button its language
 * through SetLanguage, then calls UpdateStyle on its buttons after each change, so the one whose
 * Language equals the current one gets Selected.
 */
using Common.UI;
using Core.UI;
using Engine.UI;
using Orvelle.Helpers;
using Orvelle.Localization;

namespace Game.UI.Settings;

/// <summary>One choice of the <see cref="LanguagePanel"/>.</summary>
public sealed class LanguageButton : Component
{
    public Graphic? Face { get; init; }
    public AdvancedOutline? Border { get; init; }
    public required Label LanguageName { get; init; }
    public ButtonStyle Selected { get; init; }
    public ButtonStyle UnSelected { get; init; }

    public ButtonPlus Button => SceneObject.Require<ButtonPlus>();

    public Language Language { get; private set; }

    public void SetLanguage(Language language, string title) => (Language, LanguageName.Text) = (language, title);

    public void UpdateStyle(bool selected) => (selected ? Selected : UnSelected).Apply(this);

    /// <summary>A clear face or border colour leaves that part as it is.</summary>
    public readonly record struct ButtonStyle(Color FaceColor, Color BorderColor, Color TextColor)
    {
        public void Apply(LanguageButton button)
        {
            // A skipped part keeps the colour it last had, so a part that one style paints and the
            // other leaves clear won't change back on a switch. The text colour has no such test.
            if (FaceColor.A > Const.Tiny)
                button.Face?.Color = FaceColor;
            if (BorderColor.A > Const.Tiny)
                button.Border?.Color = BorderColor;
            button.LanguageName.Color = TextColor;
        }
    }
}
