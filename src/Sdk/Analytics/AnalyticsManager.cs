/*
 * Keeps the list of started analytics backends and passes events, user properties and ad revenue
 * on to them. SetValues fills that list from the configured queue, so it has to run first: a call
 * for a network that is not in the list is dropped silently. Session, revenue and pause calls go
 * to the whole list or to those that track revenue, while SetOptOut goes by the queue and so also
 * reaches backends that were not started.
 */
namespace Orvelle.Analytics;

/// <summary>Starts the backends that the player's consent allows, and routes each call to the one it names.</summary>
public sealed class AnalyticsManager : Component
{
    private const int OldestProductAnalyticsApiLevel = 21;
    private const string MissingText = "Null";

    private readonly List<AbstractAnalytics> backends = [];

    public void SetValues(bool allowPersonalized)
    {
        // A device that reports no API level counts as level 21, which is just enough for product
        // analytics.
        var apiLevel = SdkServices.Current.Device.ApiLevel ?? OldestProductAnalyticsApiLevel;
        Log.Info($"Android SDK is {apiLevel}");
        foreach (var network in SettingsSDK.GetAnalyticsNetworksQueue())
        {
            if (network == AnalyticsNetwork.Amplitude && apiLevel < OldestProductAnalyticsApiLevel)
                continue;
            // Without consent these three are still started; they receive the flag in Init and
            // have to honour it themselves.
            if (!allowPersonalized && network is not (AnalyticsNetwork.Orvelle or AnalyticsNetwork.Tarnwick or AnalyticsNetwork.Adjust))
                continue;

            var backend = AnalyticsFactory.GetWrapperFor(network);
            Log.Info($"Init analytic: {network}");
            backend.Init(allowPersonalized);
            // Several ids can lead to the same dummy, and SetValues may run again. A second entry
            // would make the backend hear each broadcast twice.
            if (!backends.Contains(backend))
                backends.Add(backend);
        }
    }

    /// <summary>
    /// Despite the method's name, true means that data may be collected.
    /// </summary>
    public void SetOptOut(bool allowCollectData)
    {
        foreach (var network in SettingsSDK.GetAnalyticsNetworksQueue())
            AnalyticsFactory.GetWrapperFor(network).SetCollectDataAvailable(allowCollectData);
    }

    public void SetUserProperties(Properties dict, AnalyticsNetwork targetNetwork) => Find(targetNetwork)?.SetUserProperties(dict);

    public void SetUserProperty(string title, object value, AnalyticsNetwork targetNetwork) =>
        Find(targetNetwork)?.SetUserProperty(title, value);

    /// <summary>
    /// The cast limits this to backends that track revenue; for others the id is dropped.
    /// </summary>
    public void SetCustomerUserID(string id, AnalyticsNetwork targetNetwork) =>
        (Find(targetNetwork) as AbstractAnalyticsWithImpressionLevel)?.SetCustomerUserID(id);

    public void IncreaseSessionId() => backends.ForEach(backend => backend.IncreaseSessionId());

    public void SendEvent(string name, Properties dict, AnalyticsNetwork targetNetwork) => Find(targetNetwork)?.SendEvent(name, dict);

    public void SendEvent(string name, AnalyticsNetwork targetNetwork)
    {
        if (Find(targetNetwork) is not { } backend)
            return;

        Log.Info($"Send {name} to {targetNetwork}");
        backend.SendEvent(name);
    }

    /// <summary>Reaches every backend that tracks revenue, also when one of them fails.</summary>
    public void ImpressionLevelTrackRevenue(string? item, double revenue, string? currency, string? title)
    {
        foreach (var backend in backends.OfType<AbstractAnalyticsWithImpressionLevel>())
            Log.Guard(() => backend.TrackRevenue(item ?? MissingText, revenue, currency ?? MissingText, title ?? MissingText));
    }

    protected override void OnCreate()
    {
        // Losing focus and then quitting calls OnPause twice, so a backend's OnPause must bear
        // repetition.
        Listen(World.Current.OnQuitting, Pause);
        Listen(World.Current.OnFocusChanged, hasFocus =>
        {
            if (!hasFocus)
                Pause();
        });
    }

    private void Pause() => backends.ForEach(backend => backend.OnPause());

    private AbstractAnalytics? Find(AnalyticsNetwork network) => backends.Find(backend => backend.Network == network);
}
