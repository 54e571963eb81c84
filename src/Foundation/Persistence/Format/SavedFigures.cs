using System.Globalization;
using Newtonsoft.Json;

namespace Orvelle.Persistence;

/// <summary>
/// A save holds finite figures only. An infinite or undefined one passes every comparison meant to keep a figure in bounds, so once
/// saved it would come back in every later run: such a slot is refused when it is written, and its file is damaged when it is read.
/// </summary>
internal static class SavedFigures
{
    /// <summary>How the writers of strings put the figures that are not finite, one of which a string in a file may stand for.</summary>
    private static readonly string[] NonFiniteTexts = ["NaN", "Infinity", "-Infinity"];

    /// <exception cref="InvalidDataException">The figure is not finite.</exception>
    public static void EnsureFinite(double value, JsonWriter writer)
    {
        if (!double.IsFinite(value))
            throw Refused(writer.Path, value);
    }

    /// <exception cref="InvalidDataException">The value is not finite.</exception>
    public static void EnsureFinite(object? value, JsonReader reader)
    {
        if (reader.TokenType != JsonToken.PropertyName && IsNonFinite(value))
            throw Refused(reader.Path, value);
    }

    private static InvalidDataException Refused(string path, object? value) =>
        new(string.Create(CultureInfo.InvariantCulture, $"{path} is {value}, which a save does not hold"));

    /// <summary>Whether a value as a reader or a converter gives it is, or may be read as, a figure that is not finite.</summary>
    public static bool IsNonFinite(object? value) => value switch
    {
        double number => !double.IsFinite(number),
        float number => !float.IsFinite(number),
        string text => Array.IndexOf(NonFiniteTexts, text) >= 0,
        _ => false,
    };
}
