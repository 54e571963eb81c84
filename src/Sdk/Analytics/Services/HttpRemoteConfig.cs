using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Orvelle;

/// <summary>
/// Remote configuration read from one address. The reply is a JSON object from key to text; an object or array in place of a
/// text stands for its JSON. A failed request or a reply that cannot be read as a whole is dropped, so the values in use stay as they were.
/// </summary>
public sealed class HttpRemoteConfig(string url) : IRemoteConfigService
{
    private const int TimeoutSeconds = 10;

    private Dictionary<string, string> active = [];
    private Dictionary<string, string>? fetched;
    private double? fetchedAt;

    public IEnumerable<string> Keys => active.Keys;

    public string GetValue(string key) => active.GetValueOrDefault(key, "");

    public async Routine Fetch(TimeSpan cacheExpiration)
    {
        if (FrameTime.RealTime - fetchedAt < cacheExpiration.TotalSeconds)
            return;

        var reply = await Http.SendAsync(new HttpRequest(url) { Timeout = TimeSpan.FromSeconds(TimeoutSeconds) });
        try
        {
            fetched = reply.Error is { } error ? throw new InvalidDataException(error) : Read(reply.Text);
            fetchedAt = FrameTime.RealTime;
        }
        catch (InvalidDataException exception)
        {
            Log.Warning($"The remote configuration was not taken: {exception.Message}");
        }
    }

    public Routine<bool> Activate()
    {
        var isNew = fetched is not null && !(fetched.Count == active.Count && !fetched.Except(active).Any());
        (active, fetched) = (fetched ?? active, null);
        return Routine.FromResult(isNew);
    }

    /// <exception cref="InvalidDataException">The reply is no object of texts.</exception>
    private static Dictionary<string, string> Read(string reply)
    {
        JObject values;
        try
        {
            values = JObject.Parse(reply);
        }
        catch (JsonReaderException exception)
        {
            throw new InvalidDataException($"it is no JSON object: {exception.Message}");
        }

        return values.Properties().ToDictionary(value => value.Name, value => value.Value switch
        {
            { Type: JTokenType.String } text => (string?)text ?? "",
            JContainer json => json.ToString(Formatting.None),
            _ => throw new InvalidDataException($"'{value.Name}' is neither a text nor an object"),
        });
    }
}
