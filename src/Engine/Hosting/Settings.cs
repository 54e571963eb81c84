/*
 * Parses one flat JSON object into a dictionary of strings, which the running world's host then
 * holds for lookups by key. Switches are stored as text too, and turned back into booleans only
 * when asked for.
 */
using System.Text.Json;

namespace Engine;

/// <summary>The shipped "settings.json": one object of texts and switches. A missing text is empty and a missing switch is off.</summary>
public sealed class Settings
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, string> values = [];

    public static Settings Current => World.Current.Host.Settings;

    public string this[string key]
    {
        get => values.GetValueOrDefault(key, "");
        set => values[key] = value;
    }

    /// <exception cref="InvalidDataException">The file is malformed.</exception>
    public static Settings Load(IFileSystem content)
    {
        var settings = new Settings();
        try
        {
            using var document = JsonDocument.Parse(content.ReadText(FileName));
            // A root that is not an object throws InvalidOperationException here, hence the second
            // type in the catch below. A name given twice keeps its last value.
            foreach (var member in document.RootElement.EnumerateObject())
            {
                // A JSON true becomes "True", which IsOn can parse; numbers, nulls, arrays and
                // nested objects are refused.
                settings[member.Name] = member.Value.ValueKind is JsonValueKind.String or JsonValueKind.True or JsonValueKind.False
                    ? member.Value.ToString()
                    : throw new JsonException($"'{member.Name}' must be a text, true or false.");
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException($"{FileName} is malformed: {exception.Message}", exception);
        }

        return settings;
    }

    /// <summary>
    /// Case is ignored, so the text "TRUE" is on as well, while "1" or "yes" fails to parse and is
    /// off.
    /// </summary>
    public bool IsOn(string key) => bool.TryParse(this[key], out var isOn) && isOn;
}
