/*
 * Keeps the texts in a serialized dictionary of reactive values, written through SetConfig and
 * read as plain strings.
 */
using Newtonsoft.Json;
using Orvelle.Helpers.Reactive;
using Orvelle.Persistence;

namespace Core.RemoteConfig;

/// <summary>The last text received for each remote-configuration key.</summary>
public sealed class RemoteBalanceSlot : Slot
{
    [JsonProperty]
    private readonly ReactiveDictionary<string, ReactiveValue<string>> configs = [];

    /// <summary>
    /// Each read builds a new dictionary, so one taken earlier does not show keys or texts stored
    /// later.
    /// </summary>
    public IReadOnlyDictionary<string, string> Configs => configs.ToDictionary(config => config.Key, config => config.Value.Value);

    public void SetConfig(string key, string value)
    {
        // A known key keeps its reactive value, so listeners to it stay attached.
        if (configs.TryGetValue(key, out var stored)) stored.Value = value;
        else configs.Add(key, new(value));
    }
}
