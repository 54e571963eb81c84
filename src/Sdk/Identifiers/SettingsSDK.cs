using static Orvelle.AnalyticsNetwork;

namespace Orvelle;

/// <summary>The SDK's fixed choices, and its addresses from "settings.json". An empty address means that no request is made.</summary>
public static class SettingsSDK
{
    private static readonly AdNetwork[] AdNetworks = [AdNetwork.Mediated, AdNetwork.Regional];

    private static readonly AnalyticsNetwork[] AnalyticsNetworks =
        [AnalyticsNetwork.Orvelle, Amplitude, Tarnwick, AppsFlyer, Adjust, Facebook, Firebase];

    public enum AdTypes
    {
        Interstitial,
        Rewarded,
        Banner,
    }

    public static string CountryUrl => Join(Settings.Current["publisherApiUrl"], "iseu.php");
    public static string WorldTimeUrl => Join(Settings.Current["worldTimeUrl"], "api/timezone/Etc/UTC");
    public static string AnalyticsUrl => Settings.Current["analyticsUrl"];
    public static string AnalyticsSalt => Settings.Current["analyticsSalt"];
    public static string RemoteConfigUrl => Settings.Current["remoteConfigUrl"];
    public static string StoreUrl => Settings.Current["storeUrl"];
    public static string SupportEmail => Settings.Current["supportEmail"];
    public static bool IsQaOn => Settings.Current.IsOn("qa");

    public static string GetTermsUrl() => Settings.Current["termsUrl"];

    public static string GetPolicyUrl() => Settings.Current["policyUrl"];

    /// <summary>The waterfall of a format, best first.</summary>
    public static IReadOnlyList<AdNetwork> GetAdsNetworksQueue(AdTypes adType) => Enum.IsDefined(adType) ? AdNetworks : [];

    public static IReadOnlyList<AnalyticsNetwork> GetAnalyticsNetworksQueue() => AnalyticsNetworks;

    private static string Join(string host, string path) => host == "" ? "" : $"{host.TrimEnd('/')}/{path}";
}
