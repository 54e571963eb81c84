namespace Core.Analytics;

/// <summary>Sends a named event when the template's wiring asks for it.</summary>
public sealed class AnalyticalManualEvent : Component
{
    [Inject] private IAnalyticsController analytics = null!;

    public required string EventName { get; init; }

    public void LogEvent() => analytics.LogEvent(EventName);

    public void LogEvent(string id) => analytics.LogEvent(EventName, ("id", id));
}
