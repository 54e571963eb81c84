/*
 * Passes activations and events on to the social network's service. Init either activates a
 * service that is already initialised or starts it with the application id, in which case
 * OnInitialized does the activation in a callback. SendEvent does not look at IsInited: it tries
 * each event and logs what the service throws, so an event that comes too early does not disturb
 * the caller.
 */
using Orvelle.Analytics;

namespace Orvelle;

/// <summary>Reports activations and events to the social network.</summary>
public sealed class SocialAppAnalytics : AbstractAnalyticsWithImpressionLevel
{
    public override AnalyticsNetwork Network => AnalyticsNetwork.Facebook;

    private static ISocialEventsService Service => SdkServices.Current.SocialEvents;

    public override void Init(bool allowPersonalized)
    {
        if (Service.IsInitialized)
        {
            Service.ActivateApp();
            return;
        }

        var appId = TokenInformation.GetTokenByName(TokenType.Facebook_app_id);
        if (appId == "")
        {
            Log.Error("The social network's application id is wrong");
            return;
        }

        IsInited = true;
        Service.Initialize(appId, "en_US", OnInitialized);
    }

    public override void SendEvent(string name, Properties? properties = null)
    {
        try
        {
            Service.LogAppEvent(name, valueToSum: 0, properties);
        }
        catch (Exception exception)
        {
            Log.Info($"The social SDK is not initialised: {exception.Message}");
        }
    }

    /// <summary>
    /// Overridden with an empty body, so ad revenue is not reported to this network.
    /// </summary>
    public override void TrackRevenue(string item, double revenue, string currency, string title) { }

    private static void OnInitialized()
    {
        Log.Info(Service.IsInitialized ? "The social SDK is ready" : "The social SDK failed to initialise");
        // Being called back is no proof of success, so the state is asked for before activation
        // and tracking.
        if (!Service.IsInitialized)
            return;

        Service.ActivateApp();
        Service.EnableTracking(automaticEvents: true, advertiserId: true, advertiserTracking: true);
    }
}
