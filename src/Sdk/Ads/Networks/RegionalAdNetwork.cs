/*
 * Runs a cycle of loading and showing on the regional ad service, one for interstitials and one
 * for rewarded videos. OnInitInterstitial checks the player's country and gives both placements
 * their unit ids; without an id a placement counts as not enabled and refuses to load. After its
 * first load a Placement keeps itself going: a failed load is retried, and a show that closes or
 * fails leads to the next load. The static Disabled flag lives on the world's one adapter and
 * stops both placements from loading and from being ready.
 */
using System.Globalization;
using Newtonsoft.Json;
using static Orvelle.SettingsSDK;

namespace Orvelle;

/// <summary>Serves ads in one country only, and only until the mediated network has proved to work there.</summary>
public sealed class RegionalAdNetwork : NetworkSingleton, INetworkInterstitial, INetworkRewarded
{
    private const string ServedCountry = "ru";
    private const float RetrySeconds = 30;
    private const double MaxPlausibleRevenue = 1;

    private readonly Placement interstitial = new(AdTypes.Interstitial, AdFormatLabels.Interstitial, "interstitial", reloadSeconds: 0.1f);
    private readonly Placement rewarded = new(AdTypes.Rewarded, AdFormatLabels.Rewarded, "rewarded", reloadSeconds: 1);
    private bool disabled;

    public static bool Disabled
    {
        get => World.Current.Get<RegionalAdNetwork>().disabled;
        set => World.Current.Get<RegionalAdNetwork>().disabled = value;
    }

    public bool IsInterstitialLoading => interstitial.IsLoading;
    public bool IsRewardedLoading => rewarded.IsLoading;

    private static IRegionalAdService Service => SdkServices.Current.RegionalAds;

    public void OnInitInterstitial()
    {
        var privacy = OrvelleLocator.UserPrivacyData;
        Say($"init for country '{privacy.Country}'");
        // Case is ignored, so "RU" matches as well, and a null country simply does not match.
        // Outside the served country both unit ids stay empty, which keeps both formats off.
        if (!ServedCountry.Equals(privacy.Country, StringComparison.OrdinalIgnoreCase))
            return;

        Service.SetUserConsent(privacy.CanShowPersonalizedAds);
        interstitial.UnitId = TokenInformation.GetTokenByName(TokenType.Yandex_interstitial);
        // Set here because OnInitRewarded stores nothing but callbacks: rewarded videos cannot
        // load until the interstitial side was initialised.
        rewarded.UnitId = TokenInformation.GetTokenByName(TokenType.Yandex_rewarded);
    }

    public void OnBeginLoadInterstitial() => interstitial.Load();

    public bool IsInterstitialEnabled() => interstitial.UnitId != "";

    public bool IsInterstitialReady() => interstitial.IsReady;

    public void ShowInterstitial(Action? onClose)
    {
        // A call that comes during a show must not replace the callback which that show has yet to
        // invoke.
        if (interstitial.IsReady)
            interstitial.OnClose = onClose;
        interstitial.Show();
    }

    public void OnInitRewarded(Action onComplete, Action onClose, Action onLoaded) =>
        (rewarded.OnComplete, rewarded.OnClose, rewarded.OnLoaded) = (onComplete, onClose, onLoaded);

    public void OnBeginLoadRewarded() => rewarded.Load();

    public bool IsRewardedEnabled() => rewarded.UnitId != "";

    public bool IsRewardedReady() => rewarded.IsReady;

    public void ShowRewarded() => rewarded.Show();

    private static void Say(string message) => Log.Info($"{nameof(RegionalAdNetwork)} {message}");

    private static void TrackAdRevenue(string format, string? rawData)
    {
        Say($"{format} impression: {rawData}");
        var data = SdkJson.TryRead<ImpressionDataType>(rawData, "impression data");
        // The newer key wins, then the older one, then 0. With no "revenueUSD" and "0.004" under
        // "revenue_USD" the result is 0.004; unreadable data ends as 0 and is not reported.
        var revenue = ParseRevenue(data?.RevenueUsd) ?? ParseRevenue(data?.OlderRevenueUsd) ?? 0;
        var network = data?.Network?.Name is { Length: > 0 } name ? name.ToLowerInvariant() : Service.ShortName;
        // Zero, negative and implausibly high amounts are dropped: 0.004 is passed on, 1.5 is not.
        if (revenue is > 0 and <= MaxPlausibleRevenue)
            MainThread.Run(() => OrvelleLocator.getPlugin().CallOnImpressionDataUpdate(new(format, network, revenue, "USD", format, "")));
    }

    /// <summary>
    /// The invariant culture makes "0.004" read the same on a device that writes decimals with a
    /// comma. Null or malformed text gives null, so the caller can try its next source.
    /// </summary>
    private static double? ParseRevenue(string? text) =>
        double.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var revenue) ? revenue : null;

    private sealed record ImpressionDataType(
        [JsonProperty("revenueUSD")] string? RevenueUsd,
        [JsonProperty("revenue_USD")] string? OlderRevenueUsd, ImpressionDataNetwork? Network);

    private sealed record ImpressionDataNetwork(string? Name);

    /// <summary>One format's cycle of loading, holding and showing an ad.</summary>
    private sealed class Placement(AdTypes format, string label, string name, float reloadSeconds)
    {
        private IRegionalAd? held;
        private bool isShowing;

        public string UnitId { get; set; } = "";
        public Action? OnComplete { get; set; }
        public Action? OnClose { get; set; }
        public Action? OnLoaded { get; set; }
        public bool IsLoading { get; private set; }
        /// <summary>
        /// An ad that was shown stays held until the next load, so isShowing is what keeps it from
        /// being offered twice.
        /// </summary>
        public bool IsReady => !Disabled && !isShowing && held is not null;

        public void Load()
        {
            if (Disabled || UnitId == "" || IsLoading)
                return;

            // The previous ad is disposed here and not when it closes. The new state is in place
            // before the service is called, so even an answer within that call would not be
            // overwritten.
            held?.Dispose();
            (held, isShowing, IsLoading) = (null, false, true);
            Service.Load(format, UnitId, OnLoadEnded);
            Say($"{name} ads begin to load...");
        }

        public void Show()
        {
            if (!IsReady)
                return;

            isShowing = true;
            held?.Show();
        }

        private void OnLoadEnded(IRegionalAd? ad, string? error)
        {
            IsLoading = false;
            if (ad is null)
            {
                // IsLoading is already false, so a caller may load again during the wait; the
                // retry then finds an ad held, or Load sees one under way, and nothing is loaded
                // twice.
                MainThread.RunAfter(RetrySeconds, LoadIfNotLoaded);
                Say($"{name} failed to load: {error}");
                return;
            }

            held = ad;
            ad.OnShowFailed.AddListener(OnShowEnded);
            ad.OnClosed.AddListener(OnShowEnded);
            ad.OnImpression.AddListener(data => TrackAdRevenue(label, data));
            // OnComplete is read when the reward comes, not when the ad loads, so callbacks set
            // after the load still count.
            ad.OnRewarded.AddListener(() => OnComplete?.Invoke());
            Say($"{name} loaded");
            MainThread.Run(OnLoaded);
        }

        private void LoadIfNotLoaded()
        {
            if (held is null)
                Load();
        }

        /// <summary>
        /// Reached by a close and by a failed show alike, so whoever waits for OnClose hears of
        /// both. isShowing stays true until Load resets it.
        /// </summary>
        private void OnShowEnded()
        {
            MainThread.RunAfter(reloadSeconds, Load);
            MainThread.Run(OnClose);
        }
    }
}
