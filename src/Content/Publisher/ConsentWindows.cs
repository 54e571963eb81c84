/*
 * Builds the consent dialog and the message box as templates whose buttons call methods of the
 * SDK's dialog objects. Both go through Page, which supplies the dimmed background, the frame and
 * the keyboard block. Say, Link and Answer make the parts of the consent pages, and Say ties each
 * text to its message code. Which page shows, and what an answer leads to, is left to the dialog.
 */
using Content.UI;
using Engine.UI;
using Orvelle;
using static Content.UI.Skin;
using static Content.UI.UiKit;
using static Orvelle.OrvelleConsentSimpleLocalizer.MessageCode;

namespace Content.Publisher;

/// <summary>The consent dialog's two pages, and the message that follows a changed answer.</summary>
public static class ConsentWindows
{
    private const float Width = 560;

    private static readonly TextStyle Prose = TextStyle.Body with { Size = 18, Alignment = Align.Center };
    /// <summary>
    /// Copies Prose, so it must stay below it: static fields are set in the order they are written.
    /// </summary>
    private static readonly TextStyle Bold = Prose with { IsBold = true };

    public static Template<OrvelleConsentDialog> Dialog { get; } = new(() =>
    {
        // The dialog and its two empty roots come first, because the pages' buttons are bound to
        // its methods. The pages are then put into those same roots.
        var dialog = new OrvelleConsentDialog
        {
            PrivacyDialog = new UiObject("Policy").Fill(),
            PersonalizationDialog = new UiObject("Personalization").Fill(),
        };
        return Overlay.Consent.Layer(
            dialog.PrivacyDialog.With(PolicyPage(dialog)),
            dialog.PersonalizationDialog.With(PersonalizationPage(dialog)),
            dialog);
    });

    public static Template<OrvelleDialog> Message { get; } = new(() =>
    {
        // Header, text and caption are left without wording here. Their labels are picked out
        // while the page is built, so that the dialog can be given them.
        var page = Page(
            Value(TextStyle.Title).Ref(out Label header),
            Value(Prose).Ref(out Label text),
            Centered(Raised(Looks.Buy, Value(TextStyle.Outlined).Ref(out Label caption)).AtLeast(width: 160)
                .Named("OK").Keep(out var button)));
        var dialog = new OrvelleDialog { Header = header, Text = text, Button = caption };
        // Bound afterwards, because the dialog needs the labels and so cannot exist before the
        // button does.
        button.OnClick(dialog.Hide);
        return Overlay.Message.Layer([.. page, dialog]);
    });

    /// <summary>
    /// Link gives null for an empty address. The ?. then skips the click handler, and Page accepts
    /// the null among its elements, so a missing address costs one card and not the page.
    /// </summary>
    private static SceneElement[] PolicyPage(OrvelleConsentDialog dialog) => Page(
        Title(),
        Say(PleaseRead, "Please read and accept", Prose),
        Link(SettingsSDK.GetPolicyUrl(), Say(PrivacyPolicy, "<color=#3284FF>Privacy Policy</color>", Bold))?.OnClick(dialog.OpenPolicy),
        Link(SettingsSDK.GetTermsUrl(), Say(TermsOfService, "<color=#3284FF>Terms of Service</color>", Bold))?.OnClick(dialog.OpenTerms),
        Centered(Answer(Accept, "Accept", Looks.Buy).OnClick(dialog.OnPolicyAccepted)));

    private static SceneElement[] PersonalizationPage(OrvelleConsentDialog dialog)
    {
        const string explanation =
            "If you want to see personalised ads in this game, allow our partners to collect data about your device.";
        const string pointer =
            "Read the <color=#3284FF>privacy policy</color> to learn who our ad partners are and what data they collect.";
        // Kept in a variable because the same object is needed twice: as part of the page and as
        // what DelayShow holds back for half a second.
        var answers = Columns(
            Column(Answer(Deny, "Deny", Looks.Plain).OnClick(dialog.OnPersonalDataDenied),
                Say(TapToDeny, "Tap to deny", TextStyle.Caption).Aligned(Align.Center)),
            Column(Answer(Allow, "Allow", Looks.Buy).OnClick(dialog.OnPersonalDataAllowed))).Aligned(Align.Center);
        return
        [
            .. Page(
                Title(),
                Say(IfYouWantToSee, explanation, Prose),
                Link(SettingsSDK.GetPolicyUrl(), Say(CheckOut, pointer, Prose with { Size = 16 }))?.OnClick(dialog.OpenPolicy),
                Stack(answers).Tall(10 * Step)),

            // Long enough that a double click on the page before cannot answer this one.
            new DelayShow { DelayShown = [answers], Delay = 0.5f },
        ];
    }

    /// <summary>
    /// No close button is passed to the frame, so the player leaves through the buttons in the
    /// body.
    /// </summary>
    private static SceneElement[] Page(UiObject title, params IEnumerable<SceneElement?> body) =>
        [Dimmer(), Framed(title.Aligned(Align.Center), close: null, body).Wide(Width).Pin(Align.Center), new KeyboardBlocker()];

    private static UiObject Title() => Say(ConsentNotice, "Consent notice", TextStyle.Title);

    /// <summary>None while there is no address for it to lead to.</summary>
    private static UiObject? Link(string address, UiObject text) => address == "" ? null : Card(text).Clickable().Named(text.Name);

    /// <summary>
    /// The button bears the name of its message code, as does the label inside it, so Accept gives
    /// two objects called "Accept".
    /// </summary>
    private static UiObject Answer(OrvelleConsentSimpleLocalizer.MessageCode code, string english, Core.UI.ButtonColor.Colors look) =>
        Raised(look, Say(code, english, TextStyle.Outlined)).Wide(224).Named(code.ToString());

    /// <summary>
    /// The English wording is the label's first text, and the localizer beside it carries the code
    /// of the message.
    /// </summary>
    private static UiObject Say(OrvelleConsentSimpleLocalizer.MessageCode code, string english, TextStyle style) =>
        Value(style, english).Named(code.ToString()).With(new OrvelleConsentSimpleLocalizer { Id = code });
}
