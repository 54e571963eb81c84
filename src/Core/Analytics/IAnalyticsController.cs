namespace Core.Analytics;

/// <summary>Sends analytics events and keeps saved number properties, which are reported whenever they change.</summary>
public interface IAnalyticsController
{
    void LogEvent(string eventName, params (string Name, object Value)[] arguments);

    /// <summary>Sets the extra properties of the next ad-revenue record.</summary>
    void SetImpressionEventData(params (string Name, object Value)[] arguments);

    /// <summary>Reports a user property without saving it.</summary>
    void SetUntracked(string propertyName, double value);

    double Get(string propertyName);

    /// <summary>Sets the property only when it does not exist yet.</summary>
    void SetDefault(string propertyName, double defaultValue);

    void Set(string propertyName, double value);

    /// <summary>Returns the new value.</summary>
    double Add(string propertyName, double delta);
}

public static class AnalyticsControllerExtensions
{
    public static double Inc(this IAnalyticsController analytics, string propertyName) => analytics.Add(propertyName, 1);

    public static double Dec(this IAnalyticsController analytics, string propertyName) => analytics.Add(propertyName, -1);
}
