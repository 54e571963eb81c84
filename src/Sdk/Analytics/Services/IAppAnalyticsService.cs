namespace Orvelle.Analytics;

/// <summary>The outside service behind <see cref="AppAnalytics"/>.</summary>
public interface IAppAnalyticsService
{
    /// <summary>Answers on the main thread with what is missing, or with null when all is there.</summary>
    void CheckDependencies(Action<string?> onDone);

    void SetCollectionEnabled(bool isEnabled);

    void SetUserId(string id);

    void SetUserProperty(string name, string value);

    /// <summary>Each parameter is a long, a double or a string.</summary>
    void LogEvent(string name, Properties? parameters);
}
