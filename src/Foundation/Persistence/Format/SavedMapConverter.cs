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
    private static readonly ConcurrentDictionary<Type, Type?> ValueTypes = new();

    public override bool CanRead => false;

    public override bool CanConvert(Type objectType) => ValueTypes.GetOrAdd(objectType, ValueTypeOf) is not null;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is not IDictionary map || map.GetEnumerator() is not INamingWalker pairs)
            throw new JsonSerializationException($"{value?.GetType()} is no map that a save walks");

        var declared = ValueTypes.GetOrAdd(value.GetType(), ValueTypeOf)!;
        writer.WriteStartObject();
        using (pairs)
        {
            while (pairs.MoveNext())
            {
                writer.WritePropertyName(pairs.KeyName);
                WriteValue(writer, pairs.Value, declared, serializer);
            }
        }

        writer.WriteEndObject();
    }

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        throw new NotSupportedException();

    // As the standard writer would: a value of another type than the map's is written with its type's name.
    private void WriteValue(JsonWriter writer, object? value, Type declared, JsonSerializer serializer)
    {
        if (value is null)
            writer.WriteNull();
        else if (value.GetType() != declared)
            serializer.Serialize(writer, value, declared);
        else if (reactive.CanConvert(declared))
            reactive.WriteJson(writer, value, serializer);
        else if (CanConvert(declared))
            WriteJson(writer, value, serializer);
        else
            serializer.Serialize(writer, value, declared);
    }

    /// <returns>The type of the values of a map that the save walks pair by pair and whose keys it can name; none for any other type.</returns>
    private static Type? ValueTypeOf(Type type)
    {
        if (!type.IsGenericType)
            return null;
        var definition = type.GetGenericTypeDefinition();
        if (definition != typeof(ReactiveDictionary<,>) && definition != typeof(SavedDictionary<,>))
            return null;
        var arguments = type.GetGenericArguments();
        return SavedKeys.CanName(arguments[0]) ? arguments[1] : null;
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
