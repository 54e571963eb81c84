using System.Collections.Concurrent;
using Orvelle.Analytics;

namespace Orvelle;

/// <summary>
/// Starts the SDK (consent, native library, analytics, the signal, ads) and passes every later call on. One lives for the run.
/// </summary>
public sealed class OrvellePlugin : Component, IOrvelle
{
    private const float AnalyticsDelay = 1;
    private const float SignalDelay = 1.5f;
    private const float LongestSocialWait = 5;

    private readonly ConcurrentQueue<(float Delay, Action Callback)> pendingExecutions = new();
    private readonly AnalyticsManager analytics = new();
    private OrvelleAds? nativeBridge;
    private AdsManager? ads;

    /// <summary>Real seconds from the settled consent to the start of the ads.</summary>
    public float AdsInitDelay { get; init; } = 5;

    public bool LoadInterstitialAtInit { get; init; } = true;
    public bool LoadRewardedAtInit { get; init; } = true;
    public float InterstitialMinimalDelay { get; init; } = 30;
    public int NativeMinimalShowRate { get; init; } = 20;

    public bool IsInitialized { get; private set; }
    public Event OnSdkInited { get; } = new();
    public Event<AdImpression> OnImpressionTrackedEvent { get; } = new();
    public Event OnRewardedAdsLoaded { get; } = new();
    public Event OnGdprDialogClosed { get; } = new();
    public Event OnUpdateEvent { get; } = new();

    public bool IsInterstitialLoaded => ads is { IsInterstitialLoaded: true };
    public bool IsRewardedVideoLoaded => ads is { IsRewardedVideoLoaded: true };
    public bool IsRewardedVideoShowing => ads is { IsRewardedVideoShowing: true };

    private static UserPrivacy Privacy => OrvelleLocator.UserPrivacyData;

    public SceneObject GetHostObject() => SceneObject;

    public void ExecuteWithDelay(float delay, Action? callback)
    {
        if (callback is not null)
            pendingExecutions.Enqueue((delay, callback));
    }

    public void ResetConsent() => Privacy.ResetConsent();

    public void RequestForgetUser()
    {
        SendEvent("forget_request", AnalyticsNetwork.Orvelle);
        ResetConsent();
    }

    public bool IsAdsInited() => ads is not null;

    public void DisableAds()
    {
        ads?.DisableInterstitialAds();
        ads?.HideBanner();
    }

    public void LoadInterstitial() => ads?.LoadInterstitial();

    public void ShowInterstitial(Action? onClose) => ads?.ShowInterstitial(onClose);

    public void LoadRewarded() => ads?.LoadRewarded();

    public void ShowRewardedVideoAd(Action? onWatchCompleted, Action? onClose) => ads?.ShowRewarded(onWatchCompleted, onClose);

    public void ShowBanner(bool positionAtBottom) => ads?.ShowBanner(positionAtBottom);

    public void HideBanner() => ads?.HideBanner();

    public float GetBannerHeightInPixels() => ads?.GetBannerHeightInPixels() ?? 0;

    public void CallOnImpressionDataUpdate(AdImpression impression)
    {
        OnImpressionTrackedEvent.Raise(impression);
        analytics.ImpressionLevelTrackRevenue(impression.NetworkName, impression.Revenue, impression.Currency, impression.Title);
    }

    public void SetUserProperties(Properties dict, AnalyticsNetwork targetNetwork) =>
        analytics.SetUserProperties(dict, targetNetwork);

    public void SetUserProperty(string title, object value, AnalyticsNetwork targetNetwork) =>
        analytics.SetUserProperty(title, value, targetNetwork);

    public void SetCustomerUserID(string id, AnalyticsNetwork targetNetwork) => analytics.SetCustomerUserID(id, targetNetwork);

    public void IncreaseSessionId() => analytics.IncreaseSessionId();

    public void SendEvent(string name, AnalyticsNetwork targetNetwork) => analytics.SendEvent(name, targetNetwork);

    public void SendEvent(string name, Properties dict, AnalyticsNetwork targetNetwork) =>
        analytics.SendEvent(name, dict, targetNetwork);

    public string? GetUserIds() => nativeBridge?.GetUserIds();

    public string? GetReferrer() => nativeBridge?.GetReferrer();

    public long GetReferrerInstallTime() => nativeBridge?.GetReferrerInstallTime() ?? 0;

    public string GetAppleLinkPath() => TokenInformation.GetTokenByName(TokenType.Apple_link_path);

    protected override void OnCreate()
    {
        if (OrvelleLocator.getPlugin() is OrvellePlugin first && first != this)
        {
            SceneObject.Destroy();
            return;
        }

        SceneObject.KeepAcrossScenes();
        SceneObject.Add(analytics);
        Privacy.Init(OnConsentSettled, age: 0);
    }

    protected override void OnUpdate()
    {
        ads?.OnUpdate();
        OnUpdateEvent.Raise();
        for (var count = pendingExecutions.Count; count > 0 && pendingExecutions.TryDequeue(out var pending); count--)
            Execute(pending.Delay, pending.Callback).Forget();
    }

    private async Routine Execute(float delay, Action callback)
    {
        await Wait.RealSeconds(delay, DestroyToken);
        callback();
    }

    private void OnConsentSettled()
    {
        Log.Info($"User consent: under GDPR={Privacy.IsEuUser}, Pers={Privacy.CanShowPersonalizedAds}");
        nativeBridge = SceneObject.Find<OrvelleAds>() ?? SceneObject.Add(new OrvelleAds());
        nativeBridge.InitForce(Privacy.CanShowPersonalizedAds);
        ExecuteWithDelay(AnalyticsDelay, () => analytics.SetValues(Privacy.CanShowPersonalizedAds));
        ExecuteWithDelay(SignalDelay, () => SignalWhenSocialIsReady().Forget());
        ExecuteWithDelay(AdsInitDelay, InitAds);
        OnGdprDialogClosed.Raise();
    }

    private async Routine SignalWhenSocialIsReady()
    {
        var giveUpAt = FrameTime.Time + LongestSocialWait;
        await Wait.Until(() => SdkServices.Current.SocialEvents.IsInitialized || FrameTime.Time >= giveUpAt, DestroyToken);
        IsInitialized = true;
        OnSdkInited.Raise();
    }

    private void InitAds()
    {
        Log.Info("Init SDK with ADS!");
        ads = new AdsManager(InterstitialMinimalDelay, NativeMinimalShowRate, LoadInterstitialAtInit, LoadRewardedAtInit);
        Listen(ads.OnRewardedAdsLoaded, OnRewardedAdsLoaded.Raise);
    }
}
