using System.Collections;
using System.Collections.Concurrent;
using System.ComponentModel;
using System.Globalization;
using Newtonsoft.Json;
using Orvelle.Helpers.Reactive;

namespace Orvelle.Persistence;

/// <summary>
/// Writes a map of a slot as the standard writer does, pair by pair, but names each key once and hands reactive values straight to
/// their converter. The standard writer asks the key's type converter for every name of every save, which was a quarter of the time
/// that saving a full lodge took. Reading is left to the standard reader.
/// </summary>
internal sealed class SavedMapConverter(ReactiveConverter reactive) : JsonConverter
{
    private static readonly ConcurrentDictionary<Type, MapValues?> Maps = new();

    /// <summary>How the values of a map are written, found once for each type of map instead of for every value.</summary>
    private enum Writing : byte
    {
        Reactive,
        Map,
        Serializer,
    }

    public override bool CanRead => false;

    public override bool CanConvert(Type objectType) => ValuesOf(objectType) is not null;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is not IDictionary map || ValuesOf(value.GetType()) is not { } values || map.GetEnumerator() is not INamingWalker pairs)
            throw new JsonSerializationException($"{value?.GetType()} is no map that a save walks");

        writer.WriteStartObject();
        using (pairs)
        {
            while (pairs.MoveNext())
            {
                writer.WritePropertyName(pairs.KeyName);
                WriteValue(writer, pairs.Value, values, serializer);
            }
        }

        writer.WriteEndObject();
    }

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        throw new NotSupportedException();

    private static MapValues? ValuesOf(Type type) => Maps.GetOrAdd(type, MapValues.Of);

    // As the standard writer would: a value of another type than the map's is written with its type's name.
    private void WriteValue(JsonWriter writer, object? value, MapValues values, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }

        if (value.GetType() != values.Declared)
        {
            serializer.Serialize(writer, value, values.Declared);
            return;
        }

        switch (values.Writing)
        {
            case Writing.Reactive:
                reactive.WriteJson(writer, value, serializer);
                break;
            case Writing.Map:
                WriteJson(writer, value, serializer);
                break;
            default:
                serializer.Serialize(writer, value, values.Declared);
                break;
        }
    }

    /// <summary>The type of a map's values and how they are written.</summary>
    private sealed record MapValues(Type Declared, Writing Writing)
    {
        /// <returns>None for a type that is not a map that the save walks pair by pair and whose keys it can name.</returns>
        public static MapValues? Of(Type type)
        {
            if (!type.IsGenericType)
                return null;
            var definition = type.GetGenericTypeDefinition();
            if (definition != typeof(ReactiveDictionary<,>) && definition != typeof(SavedDictionary<,>))
                return null;
            var arguments = type.GetGenericArguments();
            return SavedKeys.CanName(arguments[0]) ? new(arguments[1], WritingOf(arguments[1])) : null;
        }

        private static Writing WritingOf(Type declared) => declared switch
        {
            _ when ReactiveConverter.Converts(declared) => Writing.Reactive,
            _ when Of(declared) is not null => Writing.Map,
            _ => Writing.Serializer,
        };
    }
}

/// <summary>Names the keys of saved maps as the standard writer does.</summary>
internal static class SavedKeys
{
    /// <summary>Text, whole numbers, and values that are not numbers, whose names come from their type converter or themselves.</summary>
    public static bool CanName(Type type) => type == typeof(string) || type == typeof(int) || type == typeof(long)
        || !(type.IsPrimitive || type.IsEnum || type == typeof(decimal) || type == typeof(DateTime) || type == typeof(DateTimeOffset)
            || Nullable.GetUnderlyingType(type) is not null || type == typeof(object));

    public static Func<TKey, string> Naming<TKey>()
    {
        var type = typeof(TKey);
        if (type == typeof(string) || type == typeof(int) || type == typeof(long))
            return key => Convert.ToString(key, CultureInfo.InvariantCulture) ?? "";

        var converter = TypeDescriptor.GetConverter(type);
        var converterName = converter.GetType().FullName;
        if (converter.GetType() != typeof(TypeConverter) && converterName is not ("System.ComponentModel.ComponentConverter"
            or "System.ComponentModel.ReferenceConverter") && converter.CanConvertTo(typeof(string)))
        {
            return key => converter.ConvertToInvariantString(key) ?? "";
        }

        return key => key?.ToString() ?? "";
    }
}
