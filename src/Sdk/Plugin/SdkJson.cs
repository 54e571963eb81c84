using System.Collections;
using System.Globalization;
using Newtonsoft.Json;

namespace Orvelle;

/// <summary>Reads JSON that may be damaged, and writes analytics properties.</summary>
internal static class SdkJson
{
    private static readonly JsonSerializerSettings ReadSettings = new()
    {
        DateParseHandling = DateParseHandling.None,
        NullValueHandling = NullValueHandling.Ignore,
    };

    /// <summary>Null for no text and, with a warning that names <paramref name="what"/>, for a damaged one.</summary>
    public static T? TryRead<T>(string? json, string what) where T : class
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : JsonConvert.DeserializeObject<T>(json, ReadSettings);
        }
        catch (Exception exception) when (exception is JsonException or InvalidCastException or FormatException or OverflowException)
        {
            Log.Warning($"The {what} cannot be read and is ignored: {exception.Message}");
            return null;
        }
    }

    /// <summary>One object in which numbers, switches and lists keep their kind, and everything else is its text.</summary>
    public static string Write(Properties properties) =>
        JsonConvert.SerializeObject(properties.ToDictionary(property => property.Key, property => ToPlain(property.Value)));

    private static object? ToPlain(object? value) => value switch
    {
        null or string or bool or int or long or float or double => value,
        IEnumerable list => list.Cast<object?>().Select(ToPlain).ToList(),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };
}
