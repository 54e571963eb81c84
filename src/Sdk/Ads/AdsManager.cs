/*
 * Gives the game one object for loading and showing ads, and hands the work to a wrapper per
 * format, each built with its own queue of networks. The constructor builds all three wrappers,
 * but starts loading only the formats asked for. Interstitial and rewarded shows both write
 * lastTimeInterstitialShown, which holds back the next interstitial. The owner has to call
 * OnUpdate regularly for the rewarded wrapper.
 */
using static Orvelle.SettingsSDK;

namespace Orvelle;

/// <summary>One waterfall for each ad format, and the least time between a full-screen ad and the next interstitial.</summary>
public sealed class AdsManager
{
    private const double NothingShownBefore = 0.5;

    private readonly OrvelleRewardedWrapper rewarded;
    private readonly OrvelleBannerWrapper banner;
    private OrvelleInterstitialWrapper? interstitial;
    private double lastTimeInterstitialShown;

    public AdsManager(float interstitialMinimalDelay, int nativeMinimalShowRate, bool loadInterstitial, bool loadRewarded)
    {
        InterstitialMinimalDelay = interstitialMinimalDelay;
        NativeMinimalShowRate = nativeMinimalShowRate;

        // Built even when loading is skipped, so that LoadInterstitial can start it later.
        interstitial = new(GetAdsNetworksQueue(AdTypes.Interstitial));
        if (loadInterstitial)
            interstitial.Load();
        else
            Log.Info("!!! Skip loading interstitials");

        rewarded = new(GetAdsNetworksQueue(AdTypes.Rewarded), OnRewardedAdsLoaded.Raise);
        if (loadRewarded)
            rewarded.Load();
        else
            Log.Info("!!! Skip loading rewarded");

        banner = new(GetAdsNetworksQueue(AdTypes.Banner));
    }

    public Event OnRewardedAdsLoaded { get; } = new();

    /// <summary>In seconds of scaled time.</summary>
    public float InterstitialMinimalDelay { get; }

    public int NativeMinimalShowRate { get; }

    /// <summary>
    /// False during the delay even if an ad is ready. With a delay of 30 and a show at 100, it
    /// stays false up to and including 130.
    /// </summary>
    public bool IsInterstitialLoaded => !IsCapped && interstitial is { IsLoaded: true };
    public bool IsRewardedVideoLoaded => rewarded.IsLoaded;
    public bool IsRewardedVideoShowing => rewarded.IsShowing;

    /// <summary>A last show before half a second of game time counts as none: the game clock starts at 0.</summary>
    private bool IsCapped => lastTimeInterstitialShown >= NothingShownBefore
        && lastTimeInterstitialShown >= FrameTime.Time - InterstitialMinimalDelay;

    public void LoadInterstitial()
    {
        // The pattern also fails on null, so nothing is loaded after DisableInterstitialAds.
        if (interstitial is { IsLoaded: false })
            interstitial.Load();
    }

    public void ShowInterstitial(Action? onClose)
    {
        // Covers the delay, a missing ad and disabled interstitials alike; onClose is not called
        // then.
        if (!IsInterstitialLoaded)
            return;

        interstitial?.Show(onClose);
        lastTimeInterstitialShown = FrameTime.Time;
    }

    /// <summary>
    /// Lasts for the life of this manager, since only the constructor creates the wrapper.
    /// </summary>
    public void DisableInterstitialAds() => interstitial = null;

    public void LoadRewarded()
    {
        if (!rewarded.IsLoaded)
            rewarded.Load();
    }

    public void ShowRewarded(Action? onComplete, Action? onClose)
    {
        if (!rewarded.IsLoaded)
            return;

        rewarded.Show(onComplete, onClose);
        // A rewarded video is not held back by the delay itself, but starts it for the next
        // interstitial.
        lastTimeInterstitialShown = FrameTime.Time;
    }

    public void ShowBanner(bool positionAtBottom) => banner.Show(positionAtBottom);

    public void HideBanner() => banner.Hide();

    public float GetBannerHeightInPixels() => banner.GetBannerHeightInPixels();

    public void OnUpdate() => rewarded.OnUpdate();
}
