/*
 * Serves as the fallback that NetworkSingleton hands out for a format an adapter does not
 * implement, so callers need no null checks. Its loads and shows do nothing, and its readiness
 * checks answer false.
 */
using Engine.UI;

namespace Orvelle;

/// <summary>Implements every format and never has an ad.</summary>
public sealed class DummyNetwork : NetworkSingleton, INetworkInterstitial, INetworkRewarded, INetworkBanner, INetworkNative
{
    public void OnInitInterstitial() { }
    public void OnBeginLoadInterstitial() { }
    public void ShowInterstitial(Action? onClose) { }
    public bool IsInterstitialReady() => false;
    public bool IsInterstitialEnabled() => false;

    /// <summary>
    /// The callbacks are dropped, so none of them is ever called.
    /// </summary>
    public void OnInitRewarded(Action onComplete, Action onClose, Action onLoaded) { }
    public void OnBeginLoadRewarded() { }
    public void ShowRewarded() { }
    public bool IsRewardedReady() => false;
    public bool IsRewardedEnabled() => false;

    public void OnInitBanner() { }
    public void OnHideBanner() { }
    public void OnLoadBanner(bool positionAtBottom) { }
    public float GetBannerHeightInPixels() => 0;

    public void OnInitNative() { }
    public void LoadNative() { }
    public void OnUpdateNative() { }
    public bool IsSupported() => false;
    public bool IsNativeLoaded() => false;
    /// <summary>
    /// Null means that there is no click action, and the icon and label stay untouched.
    /// </summary>
    public Action? ShowNative(Image icon, Label label) => null;
}
