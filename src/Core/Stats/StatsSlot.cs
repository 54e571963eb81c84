using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Orvelle.Helpers.Reactive;
using Orvelle.Persistence;

namespace Core.Stats;

/// <summary>The saved flags and numbers. A flag and a number of one name are two stats.</summary>
public sealed class StatsSlot : Slot, IResettable
{
    /// <summary>What older saves kept here is carried along unread; its type tags are never followed.</summary>
    [JsonProperty("*")]
    public JObject Custom { get; private set; } = [];

    [JsonProperty]
    public ReactiveDictionary<string, ReactiveValue<bool>> Bools { get; } = [];

    [JsonProperty]
    public ReactiveDictionary<string, ReactiveValue<double>> Numbers { get; } = [];

    public void Reset(DataPriority priority)
    {
        if (priority < DataPriority.User) return;
        Bools.Clear();
        Numbers.Clear();
    }
}
