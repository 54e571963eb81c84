using Orvelle;
using Orvelle.Analytics;
using Orvelle.Feedback;

namespace Content.Publisher;

/// <summary>How Grumblewick sets the publisher's SDK up.</summary>
public static class PublisherSdk
{
    // Only the rewarded video has an ad unit, so there are no interstitials and no banners. The local stand-ins take any token.
    private const string Identifiers = """
        {
          "params": { "amplitude": "local", "adjust_app_token": "local" },
          "platforms": [{ "platform": "google_play", "params": { "admob_rewarded_main": "local" } }]
        }
        """;

    /// <summary>Must wake before anything asks for the SDK. The ads start early, so that the bank's video is ready when it opens.</summary>
    public static Template Plugin { get; } = new(() => new SceneObject("Publisher").With(
        new OrvellePlugin { AdsInitDelay = 1 },
        SettingsSDK.IsQaOn ? QaWindows.Suite.Build().SceneObject : null));

    public static void RegisterAssets()
    {
        Assets.Register(OrvelleIDSettings.AssetPath, () => new OrvelleIDSettings { JsonString = Identifiers });
        Assets.Register(AttributionAnalytics.TemplatePath, () => new Template(() => new SceneObject("Attribution")));
        Assets.Register(OrvelleConsentDialog.TemplatePath, () => ConsentWindows.Dialog);
        Assets.Register(OrvelleDialog.TemplatePath, () => ConsentWindows.Message);
        Assets.Register(PlaceholderVideo.TemplatePath, () => VideoWindow.Placeholder);
        Assets.Register(FeedbackController.AssetPath, () => new Template(() =>
            new SceneObject().With(new FeedbackController { ReviewTemplate = SettingsSDK.IsQaOn ? QaWindows.Review : null })));
    }
}
