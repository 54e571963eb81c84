/*
 * Turns analytics calls into log lines through one helper, Write, which joins a service tag, a
 * short phrase and an optional detail as JSON. CheckDependencies and the social Initialize log
 * nothing but call back through MainThread.Run, so a caller waiting on them can go on. The service
 * methods are implemented explicitly because two of the interfaces declare the same LogEvent
 * signature and each needs its own tag. They can therefore be called only through an interface
 * reference, not on the class itself. No state is kept, so the order of calls does not matter.
 */
using Newtonsoft.Json;

namespace Orvelle.Analytics;

/// <summary>Stands in for all four analytics services. What they would be told goes to the log, and no further.</summary>
public sealed class LocalAnalyticsSink : IProductAnalyticsService, IAppAnalyticsService, ISocialEventsService, IAttributionService
{
    private const string Product = "product";
    private const string App = "app";
    private const string Social = "social";
    private const string Attribution = "attribution";

    public string Name => "ProductAnalytics";
    public string DeviceId => "";

    // From the very start, or every launch would wait for it.
    public bool IsInitialized => true;

    /// <summary>
    /// Only optOut reaches the log, wrapped in an anonymous object so that its name is printed too:
    /// start {"optOut":false}. The key and the session flag are left out.
    /// </summary>
    void IProductAnalyticsService.Start(string apiKey, bool trackSessions, bool optOut) => Write(Product, "start", new { optOut });

    void IProductAnalyticsService.SetOptOut(bool optOut) => Write(Product, "opt-out", optOut);

    void IProductAnalyticsService.SetUserProperties(Properties properties) => Write(Product, "user", properties);

    void IProductAnalyticsService.LogEvent(string name, Properties? properties) => Write(Product, $"event {name}", properties);

    /// <summary>
    /// Quantity, price and revenue type are not written unless the caller has also put them in the
    /// properties.
    /// </summary>
    void IProductAnalyticsService.LogRevenue(string productId, int quantity, double price, string revenueType, Properties properties) =>
        Write(Product, $"revenue {productId}", properties);

    void IAppAnalyticsService.CheckDependencies(Action<string?> onDone) => MainThread.Run(() => onDone(null));

    void IAppAnalyticsService.SetCollectionEnabled(bool isEnabled) => Write(App, "collecting", isEnabled);

    void IAppAnalyticsService.SetUserId(string id) => Write(App, "user id", id);

    void IAppAnalyticsService.SetUserProperty(string name, string value) => Write(App, $"user {name}", value);

    void IAppAnalyticsService.LogEvent(string name, Properties? parameters) => Write(App, $"event {name}", parameters);

    /// <summary>
    /// Both arguments are ignored, but onDone must still be called, or whatever the caller does
    /// after initialisation would not happen.
    /// </summary>
    void ISocialEventsService.Initialize(string appId, string locale, Action onDone) => MainThread.Run(onDone);

    void ISocialEventsService.ActivateApp() => Write(Social, "activation");

    void ISocialEventsService.EnableTracking(bool automaticEvents, bool advertiserId, bool advertiserTracking) =>
        Write(Social, "tracking", new { automaticEvents, advertiserId, advertiserTracking });

    void ISocialEventsService.LogAppEvent(string name, float valueToSum, Properties? parameters) =>
        Write(Social, $"event {name}", parameters);

    void IAttributionService.ShareWithPartner(string partner, IReadOnlyDictionary<string, string> options) =>
        Write(Attribution, $"sharing {partner}", options);

    void IAttributionService.Start(AttributionConfig config) => Write(Attribution, "start", config.UrlStrategy);

    void IAttributionService.SetEnabled(bool isEnabled) => Write(Attribution, "enabled", isEnabled);

    void IAttributionService.TrackEvent(string token, IReadOnlyDictionary<string, string> callbackParameters) =>
        Write(Attribution, $"event {token}", callbackParameters);

    void IAttributionService.TrackAdRevenue(AttributedRevenue revenue) => Write(Attribution, "revenue", revenue);

    /// <summary>
    /// The switch binds tighter than the plus, so it picks only the suffix: SetOptOut(true) gives
    /// "Analytics (product): opt-out true", and ActivateApp, with no detail, ends after
    /// "activation". The Properties case must stay above the catch-all, which would otherwise send
    /// that type to the plain serializer instead of SdkJson.
    /// </summary>
    private static void Write(string service, string what, object? detail = null) =>
        Log.Info($"Analytics ({service}): {what}" + detail switch
        {
            null => "",
            Properties properties => $" {SdkJson.Write(properties)}",
            _ => $" {JsonConvert.SerializeObject(detail)}",
        });
}
