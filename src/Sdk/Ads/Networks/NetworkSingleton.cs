using Engine.UI;

namespace Orvelle;

/// <summary>The one adapter of an ad network. A format that it does not implement is answered by <see cref="DummyNetwork"/>.</summary>
public abstract class NetworkSingleton
{
    public INetworkInterstitial GetInterstitial() => this as INetworkInterstitial ?? NetworksFactory.GetDummy();

    public INetworkRewarded GetRewarded() => this as INetworkRewarded ?? NetworksFactory.GetDummy();

    public INetworkBanner GetBanner() => this as INetworkBanner ?? NetworksFactory.GetDummy();

    public INetworkNative GetNative() => this as INetworkNative ?? NetworksFactory.GetDummy();
}

public interface INetworkInterstitial
{
    /// <summary>Called once, before anything else: the network reads its settings for every format here.</summary>
    void OnInitInterstitial();

    void OnBeginLoadInterstitial();

    bool IsInterstitialReady();

    void ShowInterstitial(Action? onClose);

    bool IsInterstitialEnabled();
}

public interface INetworkRewarded
{
    /// <summary>Called once; the callbacks serve every later video.</summary>
    void OnInitRewarded(Action onComplete, Action onClose, Action onLoaded);

    void OnBeginLoadRewarded();

    bool IsRewardedReady();

    void ShowRewarded();

    bool IsRewardedEnabled();
}

public interface INetworkBanner
{
    void OnInitBanner();

    /// <summary>Hides the banner, also one that is still loading.</summary>
    void OnHideBanner();

    void OnLoadBanner(bool positionAtBottom);

    float GetBannerHeightInPixels();
}

public interface INetworkNative
{
    void OnInitNative();

    void LoadNative();

    bool IsSupported();

    void OnUpdateNative();

    bool IsNativeLoaded();

    /// <summary>Fills the two elements and answers what a click on them should do.</summary>
    Action? ShowNative(Image icon, Label label);
}
