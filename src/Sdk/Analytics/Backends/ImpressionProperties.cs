namespace Orvelle.Analytics;

/// <summary>Extra properties that the game wants on the next ad-revenue record, and on that one only.</summary>
internal sealed class ImpressionProperties
{
    private Dictionary<string, object> pending = [];

    public void Replace(Properties? properties) => pending = properties?.ToDictionary() ?? [];

    public void Set(string key, object value) => pending[key] = value;

    /// <summary>The extras, together with the record's own properties, which win over them.</summary>
    public Properties Take(params (string Key, object Value)[] own)
    {
        var taken = pending;
        pending = [];
        foreach (var (key, value) in own)
            taken[key] = value;
        return taken;
    }
}
