/*
 * Sends events, user properties and ad revenue to the app-analytics service, and publishes the
 * result of the remote configuration fetch. Init asks the service to check its dependencies; when
 * that succeeds, OnDependenciesChecked sets app, schedules the retention check and starts the
 * fetch. The app field is the gate for sending: while it is null, events and properties are
 * dropped and not queued. The static members read the one instance in the current world, so they
 * can be used before Init.
 */
using Orvelle.Analytics;

namespace Orvelle;

/// <summary>
/// The app-analytics backend. It also makes the run's first fetch of the remote configuration, so without consent there is none.
/// </summary>
public sealed class AppAnalytics : AbstractAnalyticsWithImpressionLevel
{
    private const string KeyPrefix = "f34f43gh565hg2g234g4_fib_";
    private const int LongestPropertyName = 24;
    private const int LongestPropertyValue = 36;

    private readonly Event<bool> onRemoteConfigFetched = new();
    /// <summary>
    /// Null while no fetch has ended, true when new values were activated, false when the fetch
    /// failed or brought nothing new.
    /// </summary>
    private bool? fetchResult;

    // None until the service is ready, and again once collection was switched off.
    private IAppAnalyticsService? app;

    /// <summary>Raised once, with <see cref="RemoteConfigFetchStatus"/>.</summary>
    public static Event<bool> OnRemoteConfigFetched => Current.onRemoteConfigFetched;

    /// <summary>The fetch has ended, well or not.</summary>
    public static bool RemoteConfigFetched => Current.fetchResult is not null;

    /// <summary>New values were fetched and activated.</summary>
    public static bool RemoteConfigFetchStatus => Current.fetchResult is true;

    public override AnalyticsNetwork Network => AnalyticsNetwork.Firebase;

    private static AppAnalytics Current => World.Current.Get<AppAnalytics>();

    public override void Init(bool allowPersonalized)
    {
        if (!allowPersonalized)
            return;

        Log.Info("App analytics is starting");
        Log.Guard(() => SdkServices.Current.AppAnalytics.CheckDependencies(OnDependenciesChecked));
        // Says that the start was requested, not that the service is ready; sending depends on app
        // instead.
        IsInited = true;
    }

    public override void SetCollectDataAvailable(bool isAvailable)
    {
        if (isAvailable)
            return;

        // The service must be told before the reference goes, since later calls through app do
        // nothing.
        app?.SetCollectionEnabled(false);
        app = null;
    }

    public override void SetUserProperty(string title, object value) =>
        app?.SetUserProperty(NormalizeLength(title, LongestPropertyName), NormalizeLength(TextOf(value), LongestPropertyValue));

    public override void SetCustomerUserID(string id) => app?.SetUserId(id);

    public override void SendEvent(string name, Properties? properties = null) =>
        app?.LogEvent(name, properties?.ToDictionary(property => property.Key, property => ToParameter(property.Value)));

    public override void TrackRevenue(string item, double revenue, string currency, string title)
    {
        // Checked before counting, so that a rewarded impression does not use up a milestone whose
        // event could not be sent.
        if (app is null)
            return;

        SendEvent("ecommerce_purchase", new Dictionary<string, object> { ["type"] = title, ["value"] = revenue, ["currency"] = currency });
        if (PlayerMilestones.CountRewarded(KeyPrefix, title) is { } milestone)
            SendEvent(milestone);
    }

    /// <summary>
    /// Cuts to the first maxLength characters: of a 40-character property value 36 remain. Min
    /// keeps a shorter value whole, where a fixed range would throw.
    /// </summary>
    private static string NormalizeLength(string value, int maxLength) => value[..Math.Min(value.Length, maxLength)];

    /// <summary>
    /// Widens numbers to long or double and turns the rest into text: 3 becomes 3L, 0.5f becomes
    /// 0.5d, and true becomes "True".
    /// </summary>
    private static object ToParameter(object value) => value switch
    {
        long or double => value,
        int whole => (long)whole,
        float real => (double)real,
        _ => TextOf(value),
    };

    private void OnDependenciesChecked(string? problem)
    {
        // After a problem app stays null and no fetch begins, so RemoteConfigFetched stays false.
        if (problem is not null)
        {
            Log.Error($"App analytics is not available: {problem}");
            return;
        }

        app = SdkServices.Current.AppAnalytics;
        app.SetCollectionEnabled(true);
        Log.Info("App analytics is ready");
        MainThread.RunAfter(1, SendCustomEvents);
        MainThread.Run(() => FetchRemoteConfig().Forget());
    }

    private void SendCustomEvents()
    {
        if (PlayerMilestones.TryReachDayOneRetention(KeyPrefix))
            SendEvent("retention_1");
    }

    private async Routine FetchRemoteConfig()
    {
        Log.Info("Remote configuration is loading");
        try
        {
            fetchResult = await SdkServices.Current.RemoteConfig.FetchAndActivate();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            // A failed fetch counts as ended too, so those who wait for the configuration can go
            // on with what they have.
            fetchResult = false;
        }

        // Raised after fetchResult is set, so a listener that reads RemoteConfigFetched already
        // gets true.
        onRemoteConfigFetched.Raise(RemoteConfigFetchStatus);
    }
}
