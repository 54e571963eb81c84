/*
 * Starts the attribution service, then sends it ad revenue and those events that the token list
 * names. Init reads the app token and event list, puts the service's scene object in place and
 * calls Start, which shares the privacy flags, starts the service and sets IsInited. Until then
 * events and revenue are dropped. One second after the start come the launch and retention events,
 * and a check that repeats itself until the play-time milestone is reached.
 */
namespace Orvelle.Analytics;

/// <summary>
/// Drives install attribution. It starts also without consent, but switched off, and sends only events that have a token.
/// </summary>
public sealed class AttributionAnalytics : AbstractAnalyticsWithImpressionLevel
{
    /// <summary>Where <see cref="Assets"/> holds the scene object that the service needs.</summary>
    public const string TemplatePath = "Attribution";

    /// <summary>
    /// Part of the key under which Prefs remembers the play-time event; with another prefix,
    /// players who already sent it would send it again.
    /// </summary>
    private const string KeyPrefix = "f34f43gh565hg2g234g43h_ajst_";
    private const string PlayTimeSentKey = KeyPrefix + "play_time_sent";
    /// <summary>
    /// In seconds: the five minutes of the "play_5min" event.
    /// </summary>
    private const float PlayTimeMilestone = 300;
    private const float PlayTimeCheckPeriod = 10;

    private readonly PlayTime playTime = new(KeyPrefix + "play_time");
    /// <summary>
    /// Event name to service token. An event whose name is missing here is not sent.
    /// </summary>
    private Dictionary<string, string> eventTokens = [];

    public override AnalyticsNetwork Network => AnalyticsNetwork.Adjust;

    private static IAttributionService Service => SdkServices.Current.Attribution;

    public override void Init(bool allowPersonalized)
    {
        // A second start would create another scene object. After a failed start IsInited is still
        // false, so Init can be tried again.
        if (IsInited)
            return;

        var appToken = TokenInformation.GetTokenByName(TokenType.Adjust_app_token);
        if (appToken == "")
        {
            Log.Error("The attribution app token is empty");
            return;
        }

        // Token and template are checked before anything is created, so these failures leave no
        // scene object behind.
        if (Assets.Load<Template>(TemplatePath) is not { } template)
        {
            Log.Error("The attribution template was not found in the resources");
            return;
        }

        var events = TokenInformation.GetTokenByName(TokenType.Adjust_events);
        // An unreadable list does not stop the start: revenue is still tracked, but no event finds
        // a token.
        eventTokens = SdkJson.TryRead<Dictionary<string, string>>(events, "attribution event list") ?? [];
        try
        {
            template.Instantiate().KeepAcrossScenes();
            Start(appToken, allowPersonalized);
        }
        catch (Exception exception)
        {
            Log.Error($"Attribution cannot be started: {exception.Message}");
        }
    }

    public override void SetCollectDataAvailable(bool isAvailable) => Service.SetEnabled(isAvailable);

    public override void SendEvent(string name, Properties? properties = null)
    {
        if (IsInited && eventTokens.TryGetValue(name, out var token))
            Service.TrackEvent(token, properties?.ToDictionary(property => property.Key, property => TextOf(property.Value)) ?? []);
    }

    public override void TrackRevenue(string item, double revenue, string currency, string title)
    {
        // Impressions that paid nothing are not counted towards the rewarded milestones either.
        if (!IsInited || revenue <= 0)
            return;

        if (PlayerMilestones.CountRewarded(KeyPrefix, title) is { } milestone)
            SendEvent(milestone);
        Service.TrackAdRevenue(new(revenue, currency, Impressions: 1, Network: item, Unit: title, Placement: title));
    }

    public override void OnPause() => playTime.Save();

    private void Start(string appToken, bool allowPersonalized)
    {
        static string Flag(bool isSet) => isSet ? "1" : "0";

        var isUnderLaw = OrvelleLocator.UserPrivacyData.IsEuUser;
        // Shared ahead of Start, so the service has the player's choice before it runs. A European
        // player who refused gives "1", "0", "0".
        Service.ShareWithPartner("google_dma", new Dictionary<string, string>
        {
            ["eea"] = Flag(isUnderLaw),
            ["ad_personalization"] = Flag(allowPersonalized),
            ["ad_user_data"] = Flag(allowPersonalized),
        });
        Service.Start(new(appToken, UrlStrategy: isUnderLaw ? "data-residency-eu" : "india"));
        Service.SetEnabled(allowPersonalized);
        // Set last, so an exception in the steps above, which Init catches, leaves sending off. It
        // must be set before SendCustomEvents runs, as SendEvent checks it.
        IsInited = true;
        Log.Info("Attribution has started");
        MainThread.RunAfter(1, SendCustomEvents);
    }

    private void SendCustomEvents()
    {
        SendEvent("app_launch");
        if (PlayerMilestones.TryReachDayOneRetention(KeyPrefix))
            SendEvent("retention_1");
        CheckPlayTime();
    }

    private void CheckPlayTime()
    {
        // Saved before the test of the sent flag, so play time is also stored in runs that have
        // nothing left to send.
        var played = playTime.Save();
        if (Prefs.GetInt(PlayTimeSentKey) > 0)
            return;

        // With 295 seconds played the check runs again 10 seconds later, finds about 305 and sends
        // the event. The flag set afterwards ends the checks for later runs too.
        if (played < PlayTimeMilestone)
        {
            MainThread.RunAfter(PlayTimeCheckPeriod, CheckPlayTime);
            return;
        }

        SendEvent("play_5min");
        Prefs.SetInt(PlayTimeSentKey, 1);
    }
}
