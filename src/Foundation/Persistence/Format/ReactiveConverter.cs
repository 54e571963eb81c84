using System.Collections.Concurrent;
using Newtonsoft.Json;
using Orvelle.Persistence;

namespace Orvelle.Helpers.Reactive;

/// <summary>Makes a reactive value appear in a file as its plain value. Reactive lists, maps and records are left alone.</summary>
public sealed class ReactiveConverter : JsonConverter
{
    private static readonly ConcurrentDictionary<Type, Type?> ValueTypes = new();

    private static readonly Type[] Creatable =
    [
        typeof(ReactiveValue<float>), typeof(ReactiveValue<int>), typeof(ReactiveValue<double>),
        typeof(ReactiveValue<string>), typeof(ReactiveValue<bool>),
    ];

    public static bool Converts(Type objectType) => ValueTypeOf(objectType)?.IsAssignableFrom(objectType) == false;

    public override bool CanConvert(Type objectType) => Converts(objectType);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        // Nearly all of a save is such values, which need not be boxed. The writer is given them as the serializer would give them.
        switch (value)
        {
            case ReactiveValue<double> number:
                writer.WriteValue(number.Value);
                return;
            case ReactiveValue<int> count:
                writer.WriteValue(count.Value);
                return;
            case ReactiveValue<float> single:
                writer.WriteValue(single.Value);
                return;
            case ReactiveValue<bool> flag:
                writer.WriteValue(flag.Value);
                return;
            case ReactiveValue<DateTime> date:
                SavedDateConverter.Write(writer, date.Value);
                return;
        }

        if (value is IReadOnlyReactive { Value: var plain } && !ReferenceEquals(plain, value))
        {
            serializer.Serialize(writer, plain, ValueTypeOf(value.GetType()));
            return;
        }

        if (value is not null)
            Log.Error($"Data loss: {value}");
        writer.WriteNull();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var target = existingValue is not IReadWriteReactive && Creatable.Contains(objectType)
            ? Activator.CreateInstance(objectType)
            : existingValue;
        if (target is IReadWriteReactive reactive)
        {
            // A figure that is finite in the file can be too large for a single.
            var value = serializer.Deserialize(reader, ValueTypeOf(objectType));
            SavedFigures.EnsureFinite(value, reader);
            reactive.Value = value;
            return reactive;
        }

        Log.Error($"Reading '{serializer.Deserialize(reader)}' as '{objectType}' into '{existingValue}' is not implemented");
        return null;
    }

    private static Type? ValueTypeOf(Type type) => ValueTypes.GetOrAdd(type, ReactiveUtility.GetReactiveValueType);
}
