namespace Orvelle;

/// <summary>Shows and hides the banner of every network of its queue: banners are no waterfall.</summary>
internal sealed class OrvelleBannerWrapper
{
    private readonly List<INetworkBanner> networks;

    public OrvelleBannerWrapper(IEnumerable<AdNetwork> queue)
    {
        networks = [.. queue.Distinct().Select(id => NetworksFactory.GetWrapperFor(id).GetBanner())];
        networks.ForEach(network => network.OnInitBanner());
    }

    public void Show(bool positionAtBottom) => networks.ForEach(network => network.OnLoadBanner(positionAtBottom));

    public void Hide() => networks.ForEach(network => network.OnHideBanner());

    public float GetBannerHeightInPixels() => networks.FirstOrDefault()?.GetBannerHeightInPixels() ?? 0;
}
