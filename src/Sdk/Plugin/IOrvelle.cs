namespace Orvelle;

/// <summary>The one gate to the publisher's services: start-up, ads, consent, analytics and install data.</summary>
/// <remarks>Obtain it from <see cref="OrvelleLocator"/>. <see cref="OrvelleEvents"/> adds the other ways of sending an event.</remarks>
public interface IOrvelle
{
    /// <summary>Raised once, when start-up has finished. A listener attached later is not called.</summary>
    Event OnSdkInited { get; }

    /// <summary>There is no start left to wait for: it has been signalled, or there is no SDK.</summary>
    bool IsInitialized { get; }

    Event<AdImpression> OnImpressionTrackedEvent { get; }
    Event OnRewardedAdsLoaded { get; }

    bool IsInterstitialLoaded { get; }
    bool IsRewardedVideoLoaded { get; }
    bool IsRewardedVideoShowing { get; }

    SceneObject? GetHostObject();

    /// <summary>Runs the callback on the main thread, in a later frame, after a delay of real time. Callable from any thread.</summary>
    void ExecuteWithDelay(float delay, Action? callback);

    void ResetConsent();

    void RequestForgetUser();

    bool IsAdsInited();

    /// <summary>Stops interstitials for the rest of the run and hides the banner.</summary>
    void DisableAds();

    void LoadInterstitial();

    /// <summary>Without a loaded ad, nothing happens and the callback is never called.</summary>
    void ShowInterstitial(Action? onClose);

    void LoadRewarded();

    /// <summary>Without a loaded video, nothing happens and neither callback is ever called.</summary>
    void ShowRewardedVideoAd(Action? onWatchCompleted, Action? onClose);

    void ShowBanner(bool positionAtBottom);

    void HideBanner();

    float GetBannerHeightInPixels();

    void CallOnImpressionDataUpdate(AdImpression impression);

    void SetUserProperties(Properties dict, AnalyticsNetwork targetNetwork);

    void SetUserProperty(string title, object value, AnalyticsNetwork targetNetwork);

    void SetCustomerUserID(string id, AnalyticsNetwork targetNetwork);

    void IncreaseSessionId();

    void SendEvent(string name, AnalyticsNetwork targetNetwork);

    void SendEvent(string name, Properties dict, AnalyticsNetwork targetNetwork);

    string? GetUserIds();

    string? GetReferrer();

    long GetReferrerInstallTime();

    string? GetAppleLinkPath();
}

/// <summary>One paid showing of an ad.</summary>
public sealed record AdImpression(
    string AdUnitFormat, string? NetworkName, double Revenue, string? Currency, string? Title, string FullJson);
