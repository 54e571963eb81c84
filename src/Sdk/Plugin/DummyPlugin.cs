namespace Orvelle;

/// <summary>Stands in where a scene has no plugin: it does nothing, raises nothing and never calls back.</summary>
public sealed class DummyPlugin : IOrvelle
{
    public bool IsInitialized => true;
    public Event OnSdkInited { get; } = new();
    public Event<AdImpression> OnImpressionTrackedEvent { get; } = new();
    public Event OnRewardedAdsLoaded { get; } = new();

    public bool IsInterstitialLoaded => false;
    public bool IsRewardedVideoLoaded => false;
    public bool IsRewardedVideoShowing => false;

    public SceneObject? GetHostObject() => null;
    public bool IsAdsInited() => true;
    public float GetBannerHeightInPixels() => 0;
    public string GetUserIds() => "";
    public string GetReferrer() => "";
    public long GetReferrerInstallTime() => 0;
    public string? GetAppleLinkPath() => null;

    public void ExecuteWithDelay(float delay, Action? callback) { }
    public void ResetConsent() { }
    public void RequestForgetUser() { }
    public void DisableAds() { }
    public void LoadInterstitial() { }
    public void ShowInterstitial(Action? onClose) { }
    public void LoadRewarded() { }
    public void ShowRewardedVideoAd(Action? onWatchCompleted, Action? onClose) { }
    public void ShowBanner(bool positionAtBottom) { }
    public void HideBanner() { }
    public void CallOnImpressionDataUpdate(AdImpression impression) { }
    public void SetUserProperties(Properties dict, AnalyticsNetwork targetNetwork) { }
    public void SetUserProperty(string title, object value, AnalyticsNetwork targetNetwork) { }
    public void SetCustomerUserID(string id, AnalyticsNetwork targetNetwork) { }
    public void IncreaseSessionId() { }
    public void SendEvent(string name, AnalyticsNetwork targetNetwork) { }
    public void SendEvent(string name, Properties dict, AnalyticsNetwork targetNetwork) { }
}
