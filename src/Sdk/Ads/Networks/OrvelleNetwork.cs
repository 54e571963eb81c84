namespace Orvelle;

/// <summary>The publisher's own network. It can be put in a waterfall, but serves no ads.</summary>
public sealed class OrvelleNetwork : NetworkSingleton, INetworkInterstitial
{
    private bool isEnabled;

    public void OnInitInterstitial() => isEnabled = true;
    public bool IsInterstitialEnabled() => isEnabled;
    public bool IsInterstitialReady() => false;
    public void OnBeginLoadInterstitial() { }
    public void ShowInterstitial(Action? onClose) { }
}
