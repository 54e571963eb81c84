using System.Globalization;
using Newtonsoft.Json;

namespace Orvelle.Persistence;

/// <summary>
/// A save holds finite figures only. An infinite or undefined one passes every comparison meant to keep a figure in bounds, so once
/// saved it would come back in every later run: such a slot is refused when it is written, and its file is damaged when it is read.
/// So is a file whose figure is larger than its member can hold, which would come back as infinite.
/// </summary>
internal static class SavedFigures
{
    /// <exception cref="InvalidDataException">The figure is not finite.</exception>
    public static void EnsureFinite(double value, JsonWriter writer)
    {
        if (!double.IsFinite(value))
            throw Refused(writer.Path, value);
    }

    /// <summary>Checks a value that the reader is at, or that was read as its member's type: a text is a text, whatever it reads.</summary>
    /// <exception cref="InvalidDataException">The value is a figure that is not finite.</exception>
    public static void EnsureFinite(object? value, JsonReader reader)
    {
        if (reader.TokenType != JsonToken.PropertyName && IsNonFinite(value))
            throw Refused(reader.Path, value);
    }

    private static InvalidDataException Refused(string path, object? value, string what = "a save") =>
        new(string.Create(CultureInfo.InvariantCulture, $"{path} is {value}, which {what} does not hold"));

    /// <summary>Whether a value as a reader or a converter gives it is a figure that is not finite.</summary>
    public static bool IsNonFinite(object? value) => value switch
    {
        double number => !double.IsFinite(number),
        float number => !float.IsFinite(number),
        _ => false,
    };

    /// <summary>
    /// Reads the members declared as floating figures, which alone may be given as text, such as "NaN"; and a figure too large for a
    /// single, which the standard reader would make infinite. Writing is left to the standard writer.
    /// </summary>
    internal sealed class Converter : JsonConverter
    {
        public override bool CanWrite => false;

        public override bool CanConvert(Type objectType) =>
            (Nullable.GetUnderlyingType(objectType) ?? objectType) is var type && (type == typeof(float) || type == typeof(double));

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            throw new NotSupportedException();

        public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
        {
            var figure = reader.TokenType switch
            {
                JsonToken.Float or JsonToken.Integer => Convert.ToDouble(reader.Value, CultureInfo.InvariantCulture),
                JsonToken.String when double.TryParse((string?)reader.Value, NumberStyles.Float, CultureInfo.InvariantCulture,
                    out var parsed) => parsed,
                JsonToken.Null when Nullable.GetUnderlyingType(objectType) is not null => (double?)null,
                _ => throw new JsonSerializationException($"{reader.Path} is {reader.Value ?? reader.TokenType}, which is no figure"),
            };

            if (figure is not { } value)
                return null;
            if (!double.IsFinite(value))
                throw Refused(reader.Path, value);
            if (objectType == typeof(double) || Nullable.GetUnderlyingType(objectType) == typeof(double))
                return value;
            return Math.Abs(value) <= float.MaxValue ? (float)value : throw Refused(reader.Path, value, "a single");
        }
    }
}
