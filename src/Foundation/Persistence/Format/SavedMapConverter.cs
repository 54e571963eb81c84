using System.Collections;
using System.Collections.Concurrent;
using System.ComponentModel;
using System.Globalization;
using Newtonsoft.Json;
using Orvelle.Helpers.Reactive;

namespace Orvelle.Persistence;

/// <summary>
/// Writes a map of a slot as the standard writer does, pair by pair, but names each key once, hands reactive values straight to
/// their converter, walks a map within a map without looking its type up again, and writes a record among its values from the
/// record's contract (<see cref="SavedRecord"/>). The standard writer asks the key's type converter for every name of every save,
/// which was a quarter of the time that saving a full lodge took. Reading is left to the standard reader.
/// </summary>
internal sealed class SavedMapConverter(ReactiveConverter reactive) : JsonConverter
{
    private const int MostRecordDepth = 64;

    private static readonly ConcurrentDictionary<Type, MapValues?> Maps = new();

    // Converters are shared by every game of the process, each of which saves on its own thread.
    [ThreadStatic]
    private static int recordDepth;

    /// <summary>How the values of a map are written, found once for each type of map instead of for every value.</summary>
    internal enum Writing : byte
    {
        Reactive,
        Map,
        Serializer,
    }

    public override bool CanRead => false;

    public override bool CanConvert(Type objectType) => ValuesOf(objectType) is not null;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is null || ValuesOf(value.GetType()) is not { } values)
            throw new JsonSerializationException($"{value?.GetType()} is no map that a save walks");
        WriteMap(writer, value, values, serializer);
    }

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        throw new NotSupportedException();

    private static MapValues? ValuesOf(Type type) => Maps.GetOrAdd(type, MapValues.Of);

    /// <summary>Writes a map of the values given, as an object of its pairs.</summary>
    private void WriteMap(JsonWriter writer, object map, MapValues values, JsonSerializer serializer)
    {
        if (map is not IDictionary pairs || pairs.GetEnumerator() is not INamingWalker walker)
            throw new JsonSerializationException($"{map.GetType()} is no map that a save walks");

        writer.WriteStartObject();
        using (walker)
            walker.WritePairs(writer, this, values, serializer);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Writes a value of a map whose values are declared as <paramref name="values"/> says. As the standard writer would, a value
    /// that is not of that very type (as <paramref name="isDeclared"/> tells, which the caller finds cheaper) is written with its
    /// type's name.
    /// </summary>
    internal void WriteValue(JsonWriter writer, object? value, bool isDeclared, MapValues values, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }

        if (!isDeclared)
        {
            serializer.Serialize(writer, value, values.Declared);
            return;
        }

        switch (values.Writing)
        {
            case Writing.Reactive:
                reactive.WriteJson(writer, value, serializer);
                break;
            case Writing.Map when values.Inner is { } inner:
                WriteMap(writer, value, inner, serializer);
                break;
            default:
                if (values.RecordFor(serializer).Members is { } members)
                    WriteRecord(writer, value, members, serializer);
                else
                    serializer.Serialize(writer, value, values.Declared);
                break;
        }
    }

    /// <summary>Writes a record as the standard writer would, its members' values as those of a map are.</summary>
    private void WriteRecord(JsonWriter writer, object record, SavedRecord.Member[] members, JsonSerializer serializer)
    {
        // The standard writer refuses a record that holds itself; this one would go on until the stack ran out.
        if (recordDepth >= MostRecordDepth)
            throw new JsonSerializationException($"{record.GetType()} at {writer.Path} holds itself, or records nested too deep to save");

        recordDepth++;
        try
        {
            writer.WriteStartObject();
            foreach (var member in members)
            {
                var value = member.Reader.GetValue(record);
                if (member.Skips(value))
                    continue;
                writer.WritePropertyName(member.Name);
                WriteValue(writer, value, value?.GetType() == member.Declared, member.Values, serializer);
            }

            writer.WriteEndObject();
        }
        finally
        {
            recordDepth--;
        }
    }

    /// <summary>The type of a map's values and how they are written; for values that are maps, how theirs are.</summary>
    internal sealed record MapValues(Type Declared, Writing Writing)
    {
        private SavedRecord? record;

        public MapValues? Inner { get; } = Writing == Writing.Map ? ValuesOf(Declared) : null;

        public static MapValues For(Type declared) => new(declared, WritingOf(declared));

        /// <summary>How a value that the serializer writes is written if it is a record, found once for its contracts.</summary>
        public SavedRecord RecordFor(JsonSerializer serializer)
        {
            var known = record;
            if (known is null || !known.Fits(serializer))
                record = known = SavedRecord.Of(Declared, serializer);
            return known;
        }

        /// <returns>None for a type that is not a map that the save walks pair by pair and whose keys it can name.</returns>
        public static MapValues? Of(Type type)
        {
            if (!type.IsGenericType)
                return null;
            var definition = type.GetGenericTypeDefinition();
            if (definition != typeof(ReactiveDictionary<,>) && definition != typeof(SavedDictionary<,>))
                return null;
            var arguments = type.GetGenericArguments();
            return SavedKeys.CanName(arguments[0]) ? For(arguments[1]) : null;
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
