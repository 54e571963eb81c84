/*
 * Keeps one Placement for each full-screen format and a single banner view, all served by the
 * mediated ad service. OnInitInterstitial must come first: it reads the unit ids, passes on
 * consent and starts the service. Require marks a format as wanted, Request loads it, and
 * OnLoadEnded stores the ad and attaches its listeners. From there the cycle sustains itself, as a
 * close or failed show requests the next ad and a failed load is retried. Payments from all
 * formats go through ReportPaid.
 */
using System.Globalization;
using static Orvelle.SettingsSDK;

namespace Orvelle;

/// <summary>Drives the mediated ad service: consent signals, loading, retries and paid impressions.</summary>
public sealed class MediatedAdNetwork : NetworkSingleton, INetworkInterstitial, INetworkRewarded, INetworkBanner
{
    /// <summary>
    /// Wait between a failed load and the next attempt.
    /// </summary>
    private const float RetrySeconds = 30;
    private const float RewardedReloadSeconds = 1;

    private readonly Event<string, AdValue, string, string> onPaid = new();
    private readonly Event onBannerShown = new();
    private readonly Placement interstitial = new(AdTypes.Interstitial, AdFormatLabels.Interstitial, "interstitial", "interstitial");
    private readonly Placement rewarded = new(AdTypes.Rewarded, AdFormatLabels.Rewarded, "rewarded", "rewarded ads");
    private Action? onComplete;
    private Action? onRewardedLoaded;
    /// <summary>
    /// Name of the partner whose video is being shown, taken at the show for the log lines that
    /// follow.
    /// </summary>
    private string rewardedAdapter = "";
    private IBannerView? banner;
    private string bannerId = "";
    private bool showBanner;
    private bool isInitialized;

    /// <summary>Raised for each plausible paid impression with the format label, the value, the partner and the ad unit.</summary>
    public static Event<string, AdValue, string, string> OnPaidEvent => Current.onPaid;

    public static Event OnBannerShown => Current.onBannerShown;
    public static string LastInterstitialAdapterName => Current.interstitial.AdapterName;
    public static string LastRewardedAdapterName => Current.rewarded.AdapterName;

    private static MediatedAdNetwork Current => World.Current.Get<MediatedAdNetwork>();
    private static IMediatedAdService Service => SdkServices.Current.MediatedAds;
    private static bool IsPersonalized => OrvelleLocator.UserPrivacyData.CanShowPersonalizedAds;

    public void OnInitInterstitial()
    {
        // Both ids are read before the service starts, because OnInitialized may request either
        // format at once and a placement without an id is never loaded.
        interstitial.UnitId = TokenInformation.GetFirst(TokenType.AdMob_Interstitial_Main, TokenType.AdMob_Interstitial);
        rewarded.UnitId = TokenInformation.GetFirst(TokenType.AdMob_Rewarded_Main, TokenType.AdMob_Rewarded);
        // Passed on before Initialize, so the partners' signals are set when the service starts.
        PassConsentToPartners(IsPersonalized);
        Service.Initialize(OnInitialized);
    }

    public void OnBeginLoadInterstitial() => Require(interstitial);

    public bool IsInterstitialEnabled() => interstitial.IsEnabled;

    public bool IsInterstitialReady() => interstitial.IsReady;

    public void ShowInterstitial(Action? onClose)
    {
        // Stored before the show, since OnShowEnded reads it when the ad closes.
        interstitial.OnClose = onClose;
        if (interstitial.IsReady)
            interstitial.Ad?.Show();
    }

    /// <summary>
    /// These callbacks are kept for all later videos, unlike the interstitial's onClose, which
    /// comes with each show.
    /// </summary>
    public void OnInitRewarded(Action onComplete, Action onClose, Action onLoaded) =>
        (this.onComplete, rewarded.OnClose, onRewardedLoaded) = (onComplete, onClose, onLoaded);

    public void OnBeginLoadRewarded() => Require(rewarded);

    public bool IsRewardedEnabled() => rewarded.IsEnabled;

    public bool IsRewardedReady() => rewarded.IsReady;

    public void ShowRewarded()
    {
        if (!rewarded.IsReady)
            return;

        rewardedAdapter = rewarded.AdapterName;
        Say($"({rewardedAdapter}) reward show");
        rewarded.Ad?.Show();
    }

    public void OnInitBanner()
    {
        // Once a banner exists its id stays fixed, so payments are reported under the unit that
        // was requested.
        if (banner is null)
            bannerId = TokenInformation.GetFirst(TokenType.AdMob_Banner_Main, TokenType.AdMob_Banner);
    }

    public void OnLoadBanner(bool positionAtBottom)
    {
        if (bannerId == "")
            return;

        // Set before the banner is requested, because the load listener reads it to decide on
        // visibility.
        showBanner = true;
        // The position counts only when the view is created; later calls show the existing one.
        banner ??= RequestBanner(positionAtBottom);
        banner.IsVisible = true;
    }

    public void OnHideBanner()
    {
        // A banner still loading is covered too: its load listener finds false and leaves it
        // hidden.
        showBanner = false;
        banner?.IsVisible = false;
    }

    public float GetBannerHeightInPixels() => banner?.HeightInPixels ?? 0;

    private static void Say(string message) => Log.Info($"{nameof(MediatedAdNetwork)} {message}");

    /// <summary>
    /// The numbers select a partner, and each has its own keys and types: do_not_sell is text for
    /// partner 0 but a bool for partner 1. It is the inverse of consent in both cases.
    /// </summary>
    private static void PassConsentToPartners(bool personalized)
    {
        Service.SetPartnerSignal(0, "consent", personalized);
        Service.SetPartnerSignal(0, "do_not_sell", personalized ? "false" : "true");
        Service.SetPartnerSignal(1, "has_user_consent", personalized);
        Service.SetPartnerSignal(1, "do_not_sell", !personalized);
        Service.SetPartnerSignal(2, "gdpr.consent", personalized);
        Service.SetPartnerSignal(2, "privacy.consent", personalized);
    }

    /// <summary>
    /// Consent is read anew for each request, so a change takes effect with the next one.
    /// </summary>
    private static AdRequest BuildRequest(string unitId, string what)
    {
        var extras = new Dictionary<string, string>();
        if (!IsPersonalized)
        {
            extras["npa"] = "1";
            Log.Info($"Request non-personalized {what}");
        }

        return new AdRequest(unitId, extras);
    }

    private void OnInitialized(IReadOnlyList<AdapterStatus> adapters)
    {
        foreach (var adapter in adapters)
            Log.Info($"Inited adapter: {adapter.ClassName} = {adapter.State} / {adapter.Description}");

        // Formats required before this point were only marked; their first requests are made here.
        isInitialized = true;
        if (interstitial.IsRequired)
            Request(interstitial);
        if (rewarded.IsRequired)
            Request(rewarded);
    }

    // Only the first call starts a load: from then on, each close and each failure brings the next.
    private void Require(Placement placement)
    {
        // The flag is tested before it is set below, which is what limits this to the first call.
        // Before initialization only the flag is set.
        if (!placement.IsRequired && isInitialized)
            Request(placement);
        placement.IsRequired = true;
    }

    private void Request(Placement placement)
    {
        // Keeps one load per placement in flight, for example when a retry timer fires while
        // another load is running.
        if (!placement.IsEnabled || placement.IsLoading)
            return;

        // The previous ad is disposed of first, so the placement is not ready until the new load
        // succeeds.
        placement.Release();
        placement.IsLoading = true;
        var request = BuildRequest(placement.UnitId, placement == interstitial ? "interstitial" : "ads");
        Service.Load(placement.Format, request, (ad, error) => OnLoadEnded(placement, ad, error));
        Say($"{placement.Name} ads begin to load...");
    }

    private void OnLoadEnded(Placement placement, IMediatedAd? ad, string? error)
    {
        placement.IsLoading = false;
        if (ad is null || error is not null)
        {
            // IsLoading is already false here, so the later Request is not turned away.
            MainThread.RunAfter(RetrySeconds, () => LoadIfNotLoaded(placement));
            Say($"{placement.FailureName} failed to load: {error}");
            return;
        }

        placement.Ad = ad;
        // The adapter name is read when a payment arrives, not now, so assigning it a few lines
        // below is early enough.
        ad.OnPaid.AddListener(value => ReportPaid(placement.Label, value, placement.AdapterName, placement.UnitId));
        ad.OnClosed.AddListener(() => OnShowEnded(placement));
        // A failed show is treated like a close: the caller's onClose runs and the next ad is
        // requested.
        ad.OnShowFailed.AddListener(() => OnShowEnded(placement));
        placement.AdapterName = Service.Setup.GetAdapterName(ad.AdapterClassName);
        if (placement == rewarded)
        {
            ad.OnRewarded.AddListener(OnRewardEarned);
            MainThread.Run(onRewardedLoaded);
        }

        Say($"({placement.AdapterName}) {placement.Name} loaded");
        // One loaded full-screen ad of either format is enough to set this, and nothing in this
        // class sets it back.
        RegionalAdNetwork.Disabled = true;
    }

    private void LoadIfNotLoaded(Placement placement)
    {
        // An ad may have become ready during the wait, and Request would dispose of it.
        if (!placement.IsReady)
            Request(placement);
    }

    private void OnRewardEarned()
    {
        Say($"({rewardedAdapter}) reward collected");
        rewardedAdapter = "";
        onComplete?.Invoke();
    }

    private void OnShowEnded(Placement placement)
    {
        // The callback goes first, before the next request. An interstitial is requested again at
        // once, a rewarded video after a second.
        MainThread.Run(placement.OnClose);
        if (placement == interstitial)
        {
            Request(interstitial);
            return;
        }

        Say($"({rewardedAdapter}) reward closed");
        MainThread.RunAfter(RewardedReloadSeconds, () => Request(rewarded));
    }

    private IBannerView RequestBanner(bool positionAtBottom)
    {
        var view = Service.CreateBanner(BuildRequest(bannerId, "ads"), positionAtBottom);
        // Visibility follows the latest wish, not the one at the time of the request, and
        // OnBannerShown is raised only if the banner is still wanted.
        view.OnLoaded.AddListener(() =>
        {
            Say("banner loaded");
            view.IsVisible = showBanner;
            if (showBanner)
                onBannerShown.Raise();
        });
        view.OnLoadFailed.AddListener(error => Say($"banner failed to load: {error}"));
        // A banner has no adapter name here, so the mediator's short name is the partner. The
        // network then has the doubled form that AdRevenueValidator examines.
        view.OnPaid.AddListener(value => ReportPaid(AdFormatLabels.Banner, value, Service.Setup.ShortName, bannerId));
        Say($"banner ads (bottom={positionAtBottom}) begin to load...");
        return view;
    }

    private void ReportPaid(string format, AdValue paid, string partner, string unitId) => MainThread.Run(() =>
    {
        // Payments come in millionths: 12,500 becomes 0.0125, and 50,000 becomes 0.05, the lowest
        // value that the validator examines further.
        var revenue = paid.Value / 1e6;
        var network = $"{Service.Setup.ShortName}-{partner}";
        // A rejected payment reaches neither the plugin nor OnPaidEvent.
        if (!AdRevenueValidator.IsValid(revenue, network))
            return;

        // The invariant culture keeps the decimal point the same on every device.
        var description = string.Create(
            CultureInfo.InvariantCulture,
            $"Precision: {paid.Precision}, Value: ${revenue} ({paid.Value} micros), Currency: {paid.CurrencyCode}");
        OrvelleLocator.getPlugin().CallOnImpressionDataUpdate(new(format, network, revenue, paid.CurrencyCode, format, description));
        // Listeners get the AdValue as it came in, still in micros, and not the converted revenue.
        MainThread.Run(() => onPaid.Raise(format, paid, partner, unitId));
    });

    /// <summary>The state of one full-screen format.</summary>
    private sealed class Placement(AdTypes format, string label, string name, string failureName)
    {
        public AdTypes Format => format;
        public string Label => label;
        public string Name => name;
        public string FailureName => failureName;

        public string UnitId { get; set; } = "";
        public IMediatedAd? Ad { get; set; }
        public Action? OnClose { get; set; }
        public bool IsRequired { get; set; }
        public bool IsLoading { get; set; }

        public string AdapterName
        {
            // Until a load has supplied a name, the mediator's own short name stands in.
            get => field ?? Service.Setup.ShortName;
            set;
        }

        /// <summary>
        /// A format without a unit id is switched off: it is never requested and never ready.
        /// </summary>
        public bool IsEnabled => UnitId != "";
        public bool IsReady => IsEnabled && Ad is { CanShow: true };

        public void Release()
        {
            Ad?.Dispose();
            Ad = null;
        }
    }
}
