/*
 * Sends events, user properties and ad revenue to the product analytics service once the device's
 * country permits it. Init settles the permission, waiting for a country if need be, stores it in
 * the preferences and then calls Start. The other instance methods reach the service only after
 * Start has set IsInited, so events, properties and revenue that come earlier are dropped.
 */
using Orvelle.Analytics;

namespace Orvelle;

/// <summary>The game's main analytics target. Whether its country may use the service is decided once for a device.</summary>
public sealed class ProductAnalytics : AbstractAnalyticsWithImpressionLevel
{
    private const string KeyPrefix = "f34f43gh565hg2g234g43h_";
    private const string PermissionKey = KeyPrefix + "allowed_am";
    private const int MaxCountryWaits = 10;

    private readonly ImpressionProperties impressionProperties = new();
    private int initCounter;
    private int? daysOfPlaying;

    private enum Permission
    {
        /// <summary>
        /// The numbers are stored, so the order must hold: 0 has to stay Undecided, which is what a
        /// device without the preference reads.
        /// </summary>
        Undecided,
        Allowed,
        Refused,
    }

    public override AnalyticsNetwork Network => AnalyticsNetwork.Amplitude;

    private static ProductAnalytics Current => World.Current.Get<ProductAnalytics>();
    private IProductAnalyticsService? Started => IsInited ? SdkServices.Current.ProductAnalytics : null;

    /// <summary>Sets the extra properties of the next ad-revenue record.</summary>
    public static void SetImpressionEventData(Properties? parameters) => Current.impressionProperties.Replace(parameters);

    public static void SetImpressionEventDataParam(string key, object val) => Current.impressionProperties.Set(key, val);

    public override void Init(bool allowPersonalized)
    {
        // Passes for counts 0 to 10, which makes 11 tries, one second apart. The next call gives
        // up without storing anything, so a later run asks again.
        if (initCounter++ > MaxCountryWaits)
            return;

        // A stored answer wins over the country, so a later change of country or list does not
        // alter it.
        var permission = (Permission)Prefs.GetInt(PermissionKey) is var stored and not Permission.Undecided ? stored : DecideByCountry();
        if (permission == Permission.Undecided)
        {
            MainThread.RunAfter(1, () => Init(allowPersonalized));
            return;
        }

        Prefs.SetInt(PermissionKey, (int)permission);
        if (permission == Permission.Allowed)
            Log.Guard(() => Start(allowPersonalized));
    }

    public override void SetCollectDataAvailable(bool isAvailable) => Started?.SetOptOut(!isAvailable);

    public override void SetUserProperties(Properties dict) => Started?.SetUserProperties(dict);

    public override void SetUserProperty(string title, object value) =>
        Started?.SetUserProperties(new Dictionary<string, object>
        {
            [title] = value is bool or int or long or float or double ? value : TextOf(value),
        });

    public override void IncreaseSessionId()
    {
        if (IsInited)
            SetUserProperty("session_id", PlayerMilestones.Increase(KeyPrefix + "session_id"));
    }

    public override void SendEvent(string name, Properties? properties = null)
    {
        if (Started is not { } service)
            return;

        // The day count is worked out at the first event and then kept, so it does not move on
        // while this object lives.
        SetUserProperty("playing_days", daysOfPlaying ??= PlayerMilestones.DaysSinceFirstStart(KeyPrefix + "open_sent"));
        service.LogEvent(name, properties);
    }

    public override void TrackRevenue(string item, double revenue, string currency, string title)
    {
        // The extras are taken only if the service is started; until then they stay pending for
        // the first record that does go out.
        if (revenue >= 0)
            Started?.LogRevenue(
                productId: title, quantity: 1, revenue, revenueType: "ads", impressionProperties.Take(("$revenue", revenue)));
    }

    private static Permission DecideByCountry()
    {
        var allowList = TokenInformation.GetTokenByName(TokenType.Amplitude_countries);
        var country = OrvelleLocator.UserPrivacyData.Country;
        // An empty list means no restriction, and is tested first so that no country is waited
        // for. With the list "US, GB", the country "gb" gives Allowed and "FR" gives Refused.
        if (allowList == "")
            return Permission.Allowed;
        if (country == "")
            return Permission.Undecided;

        return allowList.Split(',', StringSplitOptions.TrimEntries).Contains(country, StringComparer.OrdinalIgnoreCase)
            ? Permission.Allowed
            : Permission.Refused;
    }

    private void Start(bool allowPersonalized)
    {
        var apiKey = TokenInformation.GetFirst(TokenType.Amplitude_platform, TokenType.Amplitude);
        if (apiKey == "")
        {
            Log.Error("Product analytics has no API key");
            return;
        }

        SdkServices.Current.ProductAnalytics.Start(apiKey, trackSessions: false, optOut: !allowPersonalized);
        // Has to precede IncreaseSessionId, which does nothing while IsInited is false.
        IsInited = true;
        IncreaseSessionId();
    }
}
