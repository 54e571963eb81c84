using System.Globalization;
using Newtonsoft.Json;

namespace Orvelle.Persistence;

/// <summary>Keeps saved date-times from being shifted by the machine's time zone.</summary>
/// <remarks>BSON has only UTC dates, so universal and unspecified values go in unshifted, and a local one goes in as text.</remarks>
internal sealed class SavedDateConverter : JsonConverter
{
    private const string IsoFormat = "yyyy-MM-ddTHH:mm:ss.FFFFFFFK";

    public override bool CanConvert(Type objectType) => objectType == typeof(DateTime) || objectType == typeof(DateTime?);

    public static void Write(JsonWriter writer, DateTime date)
    {
        if (writer is BsonStreamWriter && date.Kind != DateTimeKind.Local)
            writer.WriteValue(DateTime.SpecifyKind(date, DateTimeKind.Utc));
        else
            writer.WriteValue(date.ToString(IsoFormat, CultureInfo.InvariantCulture));
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is DateTime date)
            Write(writer, date);
        else
            writer.WriteNull();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        reader.Value switch
        {
            DateTime date => date,
            string text => DateTime.ParseExact(text, IsoFormat, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
            null when reader.TokenType == JsonToken.Null && objectType == typeof(DateTime?) => null,
            _ => throw new JsonSerializationException($"Expected a date at '{reader.Path}', found {reader.TokenType}"),
        };
}
