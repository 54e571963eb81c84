namespace Orvelle.Analytics;

/// <summary>
/// The outside service behind <see cref="SocialAppAnalytics"/>. The SDK's start-up waits a while for it to be initialised.
/// </summary>
public interface ISocialEventsService
{
    bool IsInitialized { get; }

    void Initialize(string appId, string locale, Action onDone);

    void ActivateApp();

    void EnableTracking(bool automaticEvents, bool advertiserId, bool advertiserTracking);

    void LogAppEvent(string name, float valueToSum, Properties? parameters);
}
