using System.ComponentModel;
using System.Globalization;
using Orvelle.Helpers.Reactive;

namespace Game.Data;

/// <summary>A value that names one thing in saves and tables by its string form.</summary>
public interface IDescriptor<TSelf> where TSelf : IDescriptor<TSelf>
{
    /// <summary>False when it was read from a name that is no id.</summary>
    bool HasId { get; }

    static abstract TSelf Parse(string? text);
}

/// <summary>Lets a descriptor stand in a save as a plain string, also as the key of a map.</summary>
public sealed class DescriptorConverter<T> : TypeConverter where T : IDescriptor<T>
{
    public override bool CanConvertFrom(ITypeDescriptorContext? context, Type sourceType) => sourceType == typeof(string);

    public override object ConvertFrom(ITypeDescriptorContext? context, CultureInfo? culture, object value)
    {
        var descriptor = T.Parse((string)value);
        if (!descriptor.HasId)
            Log.Warning($"The save names '{value}', which no longer exists; it is dropped");
        return descriptor;
    }
}

/// <summary>The string form of descriptors: a name, followed by "_" and the index when that is above 0.</summary>
internal static class Descriptors
{
    public static string Format(string? name, int index) => index > 0 ? $"{name}_{index}" : name ?? "";

    public static (string? Name, int Index) Split(string? text) =>
        text?.Split('_', 2) is [var name, var index] ? (name, To.Int(index) ?? 0) : (text, 0);

    /// <summary>Keys without an id would collide with each other, and could not be written again.</summary>
    public static void DropUnknownKeys<TKey, TValue>(this IDictionary<TKey, TValue> saved) where TKey : IDescriptor<TKey>
    {
        foreach (var key in saved.Keys.Where(key => !key.HasId).ToList())
            saved.Remove(key);
    }
}
