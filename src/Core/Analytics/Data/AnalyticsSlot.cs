using Newtonsoft.Json;
using Orvelle.Helpers.Reactive;
using Orvelle.Persistence;

namespace Core.Analytics.Data;

/// <summary>The saved session count and number properties. They outlive a reset of the user's progress.</summary>
public class AnalyticsSlot : Slot, IResettable
{
    [JsonProperty("sessionsCount")]
    public ReactiveValue<int> SessionsCount { get; } = new();

    [JsonProperty("firstSessionTime")]
    public ReactiveValue<DateTime> FirstSessionTime { get; } = new();

    [JsonProperty("numbers")]
    public ReactiveDictionary<string, ReactiveValue<double>> Numbers { get; } = [];

    public void Reset(DataPriority priority)
    {
        if (priority < DataPriority.Company) return;
        SessionsCount.Value = 0;
        FirstSessionTime.Value = default;
        Numbers.Clear();
    }
}
