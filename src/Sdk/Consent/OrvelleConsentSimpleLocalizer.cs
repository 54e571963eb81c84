using Engine.UI;
using Orvelle.Localization;

namespace Orvelle;

/// <summary>
/// Puts a consent text, in the system's language, into the label on its object. For other languages the label's own text stays.
/// </summary>
public sealed class OrvelleConsentSimpleLocalizer : Component
{
    public enum MessageCode
    {
        ConsentNotice,
        IfYouWantToSee,
        CheckOut,
        Allow,
        Deny,
        TapToDeny,
        PrivacyPolicy,
        PleaseRead,
        Accept,
        TermsOfService,
    }

    public required MessageCode Id { get; init; }
    public bool Uppercase { get; init; }

    protected override void OnEnable()
    {
        if (ConsentTexts.Localizations.GetValueOrDefault(Localizator.SystemLanguage)?.ElementAtOrDefault((int)Id) is { } text)
            SceneObject.Find<Label>()?.Text = Localizator.FormatString(text, Uppercase ? CaseType.UpperCase : CaseType.Normal);
    }
}
