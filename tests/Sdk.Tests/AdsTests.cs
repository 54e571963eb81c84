/*
 * Runs rewarded videos, interstitials, banners and impression reports of the plugin against two
 * in-memory ad services. A test sets identifiers and services first, launches, shows an ad and
 * then raises that ad's events by hand, because the fake ads raise none themselves. The callbacks
 * append words to one shared list, so its content shows both which of them ran and in what order.
 * Host.Run moves time on, and a FrameTime.Scale of 0 stops the game clock where game time and real
 * time must be told apart.
 */
using Orvelle;

namespace Sdk.Tests;

public sealed class AdsTests : SdkTest
{
    private readonly List<string> heard = [];
    /// <summary>
    /// Both services are the same fake, so the length of each one's Shown list tells which network
    /// served a show.
    /// </summary>
    private readonly AdServer mediated = new();
    private readonly AdServer regional = new();

    /// <summary>
    /// No ad service is set here, so the plugin falls back to PlaceholderVideo. Watched to the end
    /// it gives the reward before the close; closed early it gives the close alone. Either way the
    /// next load comes last.
    /// </summary>
    [Theory]
    [InlineData(true, "reward close loaded")]
    [InlineData(false, "close loaded")]
    public void The_placeholder_rewards_only_when_watched_to_the_end_and_then_the_next_one_loads(bool watched, string expected)
    {
        LaunchAndStart();
        // Added after the start, so the load made during the launch is not heard and the count
        // below can still be 0.
        Plugin.OnRewardedAdsLoaded.AddListener(() => heard.Add("loaded"));
        // The video has to play on while the game clock stands still.
        FrameTime.Scale = 0;
        ShowVideo();
        // 4.9 seconds is just short of the end: the video still shows, nothing has been called,
        // and no further video counts as loaded.
        Host.Run(4.9);
        Assert.Equal((true, false, 0), (Plugin.IsRewardedVideoShowing, Plugin.IsRewardedVideoLoaded, heard.Count));

        if (!watched)
            Scenes.Find<PlaceholderVideo>()?.Close();
        Host.Run(2);

        Assert.Equal(expected, string.Join(' ', heard));
        Assert.Equal((false, true), (Plugin.IsRewardedVideoShowing, Plugin.IsRewardedVideoLoaded));
    }

    [Fact]
    public void A_failing_reward_callback_is_logged_and_the_close_still_follows()
    {
        LaunchAndStart();
        Plugin.ShowRewardedVideoAd(() => throw new InvalidOperationException("no purse"), () => heard.Add("close"));
        Host.Run(6);

        Assert.Equal(["close"], heard);
        Assert.Contains("no purse", Assert.Single(Host.Errors).Message);
    }

    [Fact]
    public void A_failed_load_is_retried_after_thirty_seconds_and_a_failed_show_counts_as_a_close()
    {
        // The fake reads HasAds when it answers, not when it is asked, so the value must stay
        // false until the launch has returned.
        mediated.HasAds = false;
        LaunchWithAdServers();
        mediated.HasAds = true;
        // The first load failed before the launch returned. 28 seconds later the retry is not yet
        // due; the 2 seconds after that bring the total since the failure past 30.
        Host.Run(28);
        Assert.False(Plugin.IsRewardedVideoLoaded);

        Host.Run(2);
        ShowVideo();
        Assert.Single(mediated.Shown).OnShowFailed.Raise();
        Host.Run(2);

        Assert.Equal(["close"], heard);
        Assert.True(Plugin.IsRewardedVideoLoaded);
        // This launch gives no consent, so both the failed request and its successors must carry
        // the npa extra.
        Assert.All(mediated.Requests, request => Assert.Equal("1", request.Extras["npa"]));
    }

    [Fact]
    public void Any_full_screen_ad_holds_the_next_interstitial_back_for_thirty_seconds_of_game_time()
    {
        // Launch writes the identifiers into the settings asset, so an interstitial unit has to be
        // named before it.
        Identifiers["admob_interstitial"] = "break";
        LaunchWithAdServers();
        Assert.True(Plugin.IsInterstitialLoaded);
        ShowVideo();
        Host.Run(29);
        Plugin.ShowInterstitial(() => heard.Add("too early"));
        // One entry means that the interstitial was refused after 29 seconds. The video no longer
        // counts as showing, although the test raised no close for it.
        Assert.Equal((1, false), (mediated.Shown.Count, Plugin.IsRewardedVideoShowing));

        // 29 + 2 = 31 seconds after the video, the hold is over and the interstitial becomes the
        // second entry in Shown.
        Host.Run(2);
        Plugin.ShowInterstitial(() => heard.Add("closed"));
        mediated.Shown[1].OnClosed.Raise();
        Host.Run(31);
        // Neither the refused call's callback nor the video's close is heard. The 31 seconds
        // before this also outlast the hold that the interstitial itself started.
        Assert.Equal(["closed"], heard);
        Assert.True(Plugin.IsInterstitialLoaded);

        Plugin.DisableAds();
        Assert.False(Plugin.IsInterstitialLoaded);
    }

    /// <summary>
    /// The game clock starts at 0, so a show in its first half second counts as none; it stands still while the game does, which
    /// keeps a show at a moment.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(0.4, true)]
    [InlineData(0.6, false)]
    public void A_show_in_the_first_half_second_of_game_time_holds_no_interstitial_back(double shownAt, bool isAllowed)
    {
        Identifiers["admob_interstitial"] = "break";
        // Stopped before the launch, the game clock is still at 0 when the SDK has started,
        // however much real time that took.
        FrameTime.Scale = 0;
        LaunchWithAdServers();
        FrameTime.Scale = 1;
        // The margin of 0.01 absorbs rounding in the summed frame times; for 0 the condition holds
        // at once.
        Host.RunUntil("the game clock reaches the show", () => FrameTime.Time >= shownAt - 0.01);
        FrameTime.Scale = 0;

        Plugin.ShowInterstitial(() => heard.Add("closed"));
        Assert.Single(mediated.Shown).OnClosed.Raise();
        // Real time lets the next ad load, but the stopped game clock cannot run out a hold. The
        // interstitial is therefore available only if the show started none.
        Host.Run(2);

        Assert.Equal(["closed"], heard);
        Assert.Equal(isAllowed, Plugin.IsInterstitialLoaded);
        FrameTime.Scale = 1;
    }

    /// <summary>
    /// In "ru" the regional network steps in when the mediated one has no ads, and stays out when
    /// it has. In "br" neither shows, although the regional unit is configured there too.
    /// </summary>
    [Theory]
    [InlineData("ru", false, 0, 1)]
    [InlineData("ru", true, 1, 0)]
    [InlineData("br", false, 0, 0)]
    public void The_regional_network_serves_only_its_country_and_only_until_the_mediated_one_works(
        string country, bool mediatedHasAds, int mediatedShows, int regionalShows)
    {
        (Native.Sim, mediated.HasAds, Identifiers["yandex_rewarded"]) = (country, mediatedHasAds, "video");
        LaunchWithAdServers();
        ShowVideo();

        Assert.Equal((mediatedShows, regionalShows), (mediated.Shown.Count, regional.Shown.Count));
    }

    /// <summary>
    /// A revenue of 1 still counts and 1.01 is dropped. The unreadable "n/a" gives way to
    /// revenue_USD, and without a network name the service's own name, "test", is reported.
    /// Malformed JSON reports nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"revenueUSD": "1", "network": {"name": "ACME"}}""", "acme 1")]
    [InlineData("""{"revenueUSD": "n/a", "revenue_USD": "0.5"}""", "test 0.5")]
    [InlineData("""{"revenueUSD": "1.01"}""", null)]
    [InlineData("{garbage", null)]
    public void Only_a_plausible_regional_impression_is_reported(string data, string? expected)
    {
        (Native.Sim, mediated.HasAds, Identifiers["yandex_rewarded"]) = ("ru", false, "video");
        LaunchWithAdServers();
        ShowVideo();
        regional.Shown[0].OnImpression.Raise(data);
        Host.Step(5);

        // SingleOrDefault gives null for an empty list and throws for two entries, so a double
        // report fails as well.
        Assert.Equal(expected, heard.SingleOrDefault());
    }

    /// <summary>
    /// The first case is dropped because all its conditions meet: API level 26, no adapter class
    /// and 100,000 micros, which is 0.1. Level 27, the smaller 0.04 or a named adapter is each
    /// enough to let the impression through.
    /// </summary>
    [Theory]
    [InlineData(26, null, 100_000, "")]
    [InlineData(27, null, 100_000, "test-test 0.1, af_rewarded test video")]
    [InlineData(26, null, 40_000, "test-test 0.04, af_rewarded test video")]
    [InlineData(26, "com.AcmeAdapter", 100_000, "test-acme 0.1, af_rewarded acme video")]
    public void A_rich_impression_of_the_mediator_itself_on_an_old_unknown_device_is_dropped(
        int apiLevel, string? adapter, long micros, string expected)
    {
        SdkServices.Current.Device = new() { ApiLevel = apiLevel, Model = "Unknown phone" };
        mediated.AdapterClassName = adapter;
        LaunchWithAdServers();
        // A reported impression is heard twice: first by the listener from LaunchWithAdServers, as
        // network and revenue, then by this one, as format, partner and unit.
        MediatedAdNetwork.OnPaidEvent.AddListener((format, _, partner, unit) => heard.Add($"{format} {partner} {unit}"));
        ShowVideo();
        mediated.Shown[0].OnPaid.Raise(new("Precise", micros, "USD"));
        Host.Step(6);

        Assert.Equal(expected, string.Join(", ", heard));
    }

    [Fact]
    public void A_banner_hidden_while_it_loads_stays_hidden()
    {
        Identifiers["admob_banner_main"] = "strip";
        LaunchWithAdServers();
        Plugin.ShowBanner(positionAtBottom: true);
        Plugin.HideBanner();
        // The load finishes after the hide and must not bring the banner back; the next ShowBanner
        // does so without a further load event.
        mediated.OnLoaded.Raise();
        Assert.False(mediated.IsVisible);

        Plugin.ShowBanner(positionAtBottom: true);
        Assert.Equal((true, 50), (mediated.IsVisible, Plugin.GetBannerHeightInPixels()));
    }

    private void ShowVideo() => Plugin.ShowRewardedVideoAd(() => heard.Add("reward"), () => heard.Add("close"));

    private void LaunchWithAdServers()
    {
        (SdkServices.Current.MediatedAds, SdkServices.Current.RegionalAds) = (mediated, regional);
        // The services must be in place before the plugin spawns. The listener has to wait until
        // after it, since asking for Plugin too early would fix the dummy for good.
        LaunchAndStart();
        Plugin.OnImpressionTrackedEvent.AddListener(paid => heard.Add(FormattableString.Invariant($"{paid.NetworkName} {paid.Revenue}")));
    }

    /// <summary>Either outside ad service, with ads whose events the test raises.</summary>
    private sealed class AdServer : IMediatedAdService, IRegionalAdService, IBannerView
    {
        public bool HasAds { get; set; } = true;
        public string? AdapterClassName { get; set; }
        public List<AdRequest> Requests { get; } = [];
        public List<Ad> Shown { get; } = [];

        public MediationSetup Setup { get; } = new("test", [("acme", "acme")]);
        public string ShortName => "test";
        public Event OnLoaded { get; } = new();
        public Event<string> OnLoadFailed { get; } = new();
        public Event<AdValue> OnPaid { get; } = new();
        public bool IsVisible { get; set; }
        public float HeightInPixels => 50;

        public void SetPartnerSignal(int partner, string key, object value) { }
        public void SetUserConsent(bool consent) { }
        /// <summary>
        /// Posted instead of called directly, so the plugin gets its answer after Initialize has
        /// returned, as from a real service.
        /// </summary>
        public void Initialize(Action<IReadOnlyList<AdapterStatus>> onDone) => World.Current.Post(() => onDone([]));
        /// <summary>
        /// The server is its own banner view, which lets a test read IsVisible on it.
        /// </summary>
        public IBannerView CreateBanner(AdRequest request, bool positionAtBottom) => this;
        public void Load(SettingsSDK.AdTypes format, string unitId, Action<IRegionalAd?, string?> onDone) => Serve(onDone);

        public void Load(SettingsSDK.AdTypes format, AdRequest request, Action<IMediatedAd?, string?> onDone)
        {
            Requests.Add(request);
            Serve(onDone);
        }

        /// <summary>
        /// Exactly one argument is non-null: an ad, or the error text. Ad implements both ad
        /// interfaces, so the callbacks of both Load methods fit this one parameter type.
        /// </summary>
        private void Serve(Action<Ad?, string?> onDone) =>
            World.Current.Post(() => onDone(HasAds ? new Ad(this) : null, HasAds ? null : "no fill"));
    }

    private sealed class Ad(AdServer server) : IMediatedAd, IRegionalAd
    {
        public Event OnRewarded { get; } = new();
        public Event OnClosed { get; } = new();
        public Event OnShowFailed { get; } = new();
        public Event<AdValue> OnPaid { get; } = new();
        public Event<string?> OnImpression { get; } = new();
        /// <summary>
        /// An ad can be shown once: Show puts it into the server's list, and from then on this is
        /// false.
        /// </summary>
        public bool CanShow => !server.Shown.Contains(this);
        public string? AdapterClassName => server.AdapterClassName;

        public void Show() => server.Shown.Add(this);
        public void Dispose() { }
    }
}
