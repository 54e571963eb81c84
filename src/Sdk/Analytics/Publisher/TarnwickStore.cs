/*
 * Holds the record queue and the user properties in memory and copies them to and from the
 * preferences. Load is meant to run once, before the first Save, because it appends to the queue
 * and Save replaces the stored text as a whole. TarnwickAnalitycs adds to the queue, and
 * TarnwickUploader removes from it and saves.
 */
using Newtonsoft.Json;

namespace Orvelle;

/// <summary>What the publisher's analytics client keeps in the preferences, above all the records not yet accepted.</summary>
internal sealed class TarnwickStore
{
    /// <summary>
    /// Part of each key below, so a change would cut devices off from what they have stored.
    /// </summary>
    private const string Prefix = "f34f43gh565hgg4g45g45gg45_";
    private const string QueueKey = Prefix + "events";
    private const string UserPropertiesKey = Prefix + "uprops";

    public const string SessionCounterKey = Prefix + "session_id";
    public const string StartVersionKey = Prefix + "start_version";
    public const string PlayTimeKey = Prefix + "gplay_time";
    public const string ServerInstallTimeKey = Prefix + "install_time";
    public const string ReferrerInstallTimeKey = Prefix + "firstInstallTime";
    public const string UuidKey = Prefix + "useruuid";
    public const string CustomerIdKey = Prefix + "userid";

    /// <summary>Oldest first.</summary>
    public List<TarnwickEvent> Queue { get; } = [];

    /// <summary>
    /// Setting a key again keeps its place, so the order is that of first setting.
    /// </summary>
    public OrderedDictionary<string, TarnwickUserProperty> UserProperties { get; } = [];

    public void Load()
    {
        var properties = SdkJson.TryRead<SavedUserProperties>(Prefs.GetString(UserPropertiesKey), "stored user properties");
        // Null entries are skipped, and for a repeated key the last entry wins.
        foreach (var property in properties?.UserProperties?.OfType<TarnwickUserProperty>() ?? [])
            UserProperties[property.Key] = property;

        // No readable queue leaves the list empty; the user properties have been taken over by
        // then.
        if (SdkJson.TryRead<SavedQueue>(Prefs.GetString(QueueKey), "stored analytics queue")?.ToSendQueue is not { } records)
            return;

        // Whether those being sent arrived is unknown; the service can tell a repeat by its id.
        Queue.AddRange(records.OfType<TarnwickEvent>());
        Queue.ForEach(record => record.Status = TarnwickEvent.Delivery.Waiting);
        Log.Info($"From cache loaded {Queue.Count} events.");
    }

    public void Save()
    {
        Prefs.SetString(UserPropertiesKey, JsonConvert.SerializeObject(new SavedUserProperties(UserProperties.Values)));
        Prefs.SetString(QueueKey, JsonConvert.SerializeObject(new SavedQueue(Queue)));
    }

    private sealed record SavedQueue([property: JsonProperty("toSendQueue")] IReadOnlyList<TarnwickEvent?>? ToSendQueue);

    private sealed record SavedUserProperties(IReadOnlyList<TarnwickUserProperty?>? UserProperties);
}
