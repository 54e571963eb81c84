/*
 * Initialises each distinct network of the queue once, in the constructor, and then asks them in
 * queue order, so an earlier network wins when several are ready.
 */
namespace Orvelle;

/// <summary>Loads interstitials on every network of its queue and shows that of the first one that is ready.</summary>
internal sealed class OrvelleInterstitialWrapper
{
    private readonly List<(AdNetwork Id, INetworkInterstitial Adapter)> networks;

    public OrvelleInterstitialWrapper(IEnumerable<AdNetwork> queue)
    {
        networks = [.. queue.Distinct().Select(id => (id, NetworksFactory.GetWrapperFor(id).GetInterstitial()))];
        networks.ForEach(network => network.Adapter.OnInitInterstitial());
    }

    public bool IsLoaded => networks.Exists(network => network.Adapter.IsInterstitialReady());

    public void Load() => networks.ForEach(network => network.Adapter.OnBeginLoadInterstitial());

    public void Show(Action? onClose)
    {
        // With no match Find returns a default tuple, not null, so the pattern tests the adapter.
        // In that case onClose is not called.
        if (networks.Find(network => network.Adapter.IsInterstitialReady()) is not (var id, { } adapter))
            return;

        Log.Info($"Show {id} interstitial");
        adapter.ShowInterstitial(onClose);
    }
}
