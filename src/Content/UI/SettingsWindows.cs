/*
 * Builds the settings, language, feedback and quit dialogs. Each is a template that lays out a
 * dialog and attaches the component that runs it. Settings and feedback need more than one
 * expression, since their buttons call methods of that component: settings makes the component
 * before the dialog, while feedback makes it afterwards, from the finished dialog's parts. Options
 * that depend on configuration, such as the community link or the store page, are left out by
 * passing null in place of their button.
 */
using Common.UI;
using Core.UI;
using Engine.UI;
using Game.UI;
using Game.UI.Settings;
using Orvelle.Feedback;
using Orvelle.Localization;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>The windows about the program rather than the lodge.</summary>
public static class SettingsWindows
{
    public static Template Settings { get; } = new(BuildSettings);

    /// <summary>
    /// The column already holds one built language button when the panel receives it as
    /// LanguagePlace.
    /// </summary>
    public static Template Language { get; } = new(() => Dialog(
            "settings_language", 360, Column(new Template(LanguageChoice).Build()).Keep(out var choices))
        .With(new LanguagePanel { LanguagePlace = choices }));

    public static Template Feedback { get; } = new(BuildFeedback);

    /// <summary>
    /// Staying only closes the dialog. Leaving is wired by QuitModal, which is why that button
    /// alone is caught.
    /// </summary>
    public static Template Quit { get; } = new(() => Dialog(
            "quit_title",
            440,
            Row(Icon("door", 72), Text("quit_desc").Grow()).Gap(2 * Skin.Step),
            Row(TextButton("quit_stay").Closes().Grow(), TextButton("quit_leave", Looks.Danger).Ref(out Button leave).Grow()))
        .With(new QuitModal { QuitButton = leave }));

    private static UiObject BuildSettings()
    {
        // Made before the dialog because the buttons below bind their clicks to this instance. The
        // switches and the version label are created here too, and Keep holds on to their objects
        // so that the layout can place them.
        var screen = new SettingsModal
        {
            SoundToggle = OnOffSwitch().Keep(out var sound).Require<Toggle>(),
            MusicToggle = OnOffSwitch().Keep(out var music).Require<Toggle>(),
            VersionLabel = Value(TextStyle.Caption).Aligned(Align.Center).Keep(out var version).Require<Label>(),
            CommunityLink = Engine.Settings.Current["communityUrl"],
        };
        // A null stands for a button that has nothing to lead to: no feedback address, or an empty
        // community link. The component must be attached at the end, as it is the same instance
        // that the clicks call.
        return Dialog(
                "settings_title",
                480,
                Column(
                    CardRow(Icon("sound"), Text("settings_sound", TextStyle.Strong).Grow(), sound),
                    CardRow(Icon("music"), Text("settings_music", TextStyle.Strong).Grow(), music)),
                Grid(
                    2,
                    TextButton("settings_language", icon: "language").OnClick(screen.SelectLanguageClick),
                    FeedbackController.HasAnyAddress ? TextButton("settings_feedback", icon: "mail").OnClick(screen.RateUsClick) : null,
                    screen.CommunityLink is "" ? null : TextButton("settings_community", icon: "chat").OnClick(screen.DiscordClick),
                    TextButton("settings_privacy", icon: "privacy").OnClick(screen.ResetConsent),
                    TextButton("quit_leave", Looks.Danger, "door").Opens<QuitModal>()).Aligned(Align.Top),
                version)
            .With(screen);
    }

    /// <summary>
    /// The graphic and its outline are both fetched from the child named Face, so that
    /// LanguageButton can recolour the two together. It is built in the plain look, which is also
    /// the unselected style.
    /// </summary>
    private static UiObject LanguageChoice() =>
        Raised(Looks.Plain, Value(TextStyle.Outlined).Ref(out Label name)).Ref("Face", out Graphic face)
            .Ref("Face", out AdvancedOutline lip)
            .With(new LanguageButton
            {
                Face = face,
                Border = lip,
                LanguageName = name,
                Selected = StyleOf(Looks.Buy),
                UnSelected = StyleOf(Looks.Plain)
            });

    /// <summary>
    /// Takes only the three colours that LanguageButton changes, so its styles follow the shared
    /// looks.
    /// </summary>
    private static LanguageButton.ButtonStyle StyleOf(ButtonColor.Colors look) => new(look.Face, look.Border, look.Text);

    private static UiObject BuildFeedback()
    {
        // Null without a store page. The row then holds the write button alone, and RateButton
        // below becomes null as well.
        var rate = FeedbackController.HasStorePage ? TextButton("feedback_rate", Looks.Buy, "star").Closes().Grow() : null;
        // The three stages, asking, writing and thanking, are all built into one dialog and caught
        // separately, so that the window can change stage without being replaced. Icon, title and
        // description are shared by the stages.
        var window = Dialog(
                "feedback_rateus_title",
                520,
                Row(Icon("star", 72).Ref(out Image icon), Text("feedback_rateus_desc").Ref(out LocalizeText description).Grow())
                    .Gap(2 * Skin.Step),
                Row(TextButton("feedback_write", icon: "mail").Grow().Keep(out var write), rate).Keep(out var asking),
                Column(
                    TextField("feedback_placeholder").Tall(136).Ref(out TextInput field),
                    Centered(TextButton("feedback_send", Looks.Buy).RefusesWith("feedback_empty").Ref(out Button send)))
                        .Keep(out var writing),
                Centered(TextButton("ok", Looks.Buy).Closes()).Keep(out var thanking))
            .Ref(WindowTitle, out LocalizeText title).Ref(WindowPanel, out LayoutGroup panel);
        // Each stage is a list of objects to show and comes with its own icon. A widget added to a
        // stage outside its container must be added to that list too.
        var screen = window.Add(new FeedbackUI
        {
            FeedbackBehaviour = window.Add(new FeedbackBehaviour()),
            Panel = panel.Ui,
            Icon = icon,
            Title = title,
            Description = description,
            RateUsUI = [asking],
            ReviewUI = [writing],
            FinishUI = [thanking],
            RateUsIcon = Sprite.Icon("star"),
            ReviewIcon = Sprite.Icon("mail"),
            FinishIcon = Sprite.Icon("guests"),
            ReviewField = field,
            ReviewSubmit = send,
            RateButton = rate?.Require<Button>(),
        });
        // Wired only now, because the click needs the component, and the component needed the
        // finished dialog.
        write.OnClick(screen.SetModeReview);
        // The text field starts empty, so there is nothing to send yet. The refusal text
        // feedback_empty belongs to this disabled state.
        send.Interactable = false;
        // Sending is registered ahead of the change to the thanking stage, so keep the two in this
        // order.
        send.Ui.OnClick(screen.SendReview).OnClick(screen.SetModeFinish);
        return window;
    }
}
