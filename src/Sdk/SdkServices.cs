/*
 * Holds one replaceable object for each outside service, and Current fetches the set from the
 * current world, so callers see a replacement the next time they read the property.
 */
using Orvelle.Analytics;

namespace Orvelle;

/// <summary>The outside services that the SDK drives. As shipped each is a local stand-in; replace one before the plugin wakes.</summary>
public sealed class SdkServices
{
    public SdkServices()
    {
        // The four analytics roles share this one object; replacing one role leaves the other
        // three on it.
        var sink = new LocalAnalyticsSink();
        (ProductAnalytics, AppAnalytics, SocialEvents, Attribution) = (sink, sink, sink, sink);
    }

    public static SdkServices Current => World.Current.Get<SdkServices>();

    public AppInfo App { get; set; } = new();
    public DeviceInfo Device { get; set; } = new();
    public INativeLibrary Native { get; set; } = new AbsentNativeLibrary();
    public IConsentService Consent { get; set; } = new AbsentConsentService();
    public IMediatedAdService MediatedAds { get; set; } = new PlaceholderAds();
    public IRegionalAdService RegionalAds { get; set; } = new AbsentRegionalAds();
    /// <summary>
    /// Chosen once, at construction: a null or empty address gives the empty configuration.
    /// </summary>
    public IRemoteConfigService RemoteConfig { get; set; } =
        SettingsSDK.RemoteConfigUrl is { Length: > 0 } url ? new HttpRemoteConfig(url) : new EmptyRemoteConfig();
    public IProductAnalyticsService ProductAnalytics { get; set; }
    public IAppAnalyticsService AppAnalytics { get; set; }
    public ISocialEventsService SocialEvents { get; set; }
    public IAttributionService Attribution { get; set; }
}
