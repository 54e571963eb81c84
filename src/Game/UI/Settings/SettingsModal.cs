/*
 * Binds two toggles to stored audio preferences and turns button clicks into calls on other
 * services. OnStart does the binding and writes the version once, while the public click methods
 * keep no state and can be called in any order.
 */
using Core.Audio;
using Core.UI;
using Engine.UI;
using Game.Data;
using Orvelle;
using Orvelle.Feedback;
using Orvelle.Helpers.Reactive;

namespace Game.UI.Settings;

/// <summary>The sound and music switches, the version, and the ways to language, feedback, community and consent.</summary>
public sealed class SettingsModal : Component
{
    [Inject] private AudioController audioController = null!;
    [Inject] private BuildInfo buildInfo = null!;
    [Inject] private IModalsController modals = null!;

    public string CommunityLink { get; init; } = "";
    public Label? VersionLabel { get; init; }
    public Toggle? MusicToggle { get; init; }
    public Toggle? SoundToggle { get; init; }

    public void RateUsClick() => FeedbackController.Instance?.ShowReviewCustom(forced: true, userData: true);

    public void SelectLanguageClick() => modals.Show<LanguagePanel>();

    public void DiscordClick()
    {
        // With the default empty link, or one of spaces alone, a click does nothing.
        if (!string.IsNullOrWhiteSpace(CommunityLink))
            Links.Open(CommunityLink);
    }

    public void ResetConsent() => OrvelleLocator.UserPrivacyData.ResetConsent();

    protected override void OnStart()
    {
        Tie(MusicToggle, audioController.IsMusicEnabled);
        Tie(SoundToggle, audioController.IsSoundEnabled);
        VersionLabel?.Text = $"V{SdkServices.Current.App.Version}({buildInfo.VersionCode})";
    }

    /// <summary>
    /// The binding runs one way after the first read: a click writes the preference, but a
    /// preference changed elsewhere doesn't move the toggle.
    /// </summary>
    private void Tie(Toggle? toggle, ReactivePlayerPref<bool> preference)
    {
        if (toggle is null)
            return;
        // Set before listening, so that showing the stored value isn't written back as if the
        // player had clicked.
        toggle.IsOn = preference.Value;
        Listen(toggle.OnValueChanged, isOn => preference.Value = isOn);
    }
}
