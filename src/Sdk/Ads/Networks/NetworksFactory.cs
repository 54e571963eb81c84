/*
 * Turns an ad network's id into the adapter that the current world holds for it; an id without an
 * adapter of its own gets the dummy.
 */
namespace Orvelle;

/// <summary>Gives each ad network's one adapter, which all formats share.</summary>
public static class NetworksFactory
{
    public static NetworkSingleton GetWrapperFor(AdNetwork network) => network switch
    {
        AdNetwork.OrvelleAds => World.Current.Get<OrvelleNetwork>(),
        AdNetwork.Mediated => World.Current.Get<MediatedAdNetwork>(),
        AdNetwork.Regional => World.Current.Get<RegionalAdNetwork>(),
        _ => GetDummy(),
    };

    public static DummyNetwork GetDummy() => World.Current.Get<DummyNetwork>();
}
