/*
 * Stores a user property as a key, a kind and one field per kind, so that a number or a switch
 * does not come back from JSON as text. Of picks the kind from the value's type, and Value reads
 * the matching field.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Orvelle;

/// <summary>A user property in its stored form, which keeps the kind of its value.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
internal sealed record TarnwickUserProperty
{
    public enum Kind
    {
        /// <summary>
        /// Stored with the property, so the existing members must keep their numbers.
        /// </summary>
        Integer,
        Real,
        Switch,
        Text,
    }

    public string Key { get; init; } = "";
    public string StringValue { get; init; } = "";
    public long LongValue { get; init; }
    public double DoubleValue { get; init; }
    public bool BoolValue { get; init; }
    public Kind Type { get; init; }

    /// <summary>
    /// Derived from Type and the fields, so it is not stored.
    /// </summary>
    [JsonIgnore]
    public object Value => Type switch
    {
        Kind.Integer => LongValue,
        Kind.Real => DoubleValue,
        Kind.Switch => BoolValue,
        _ => StringValue,
    };

    /// <summary>
    /// An int 5 comes back as the long 5. Types not listed, such as decimal, become text in the
    /// invariant culture: 1.5m gives "1.5" on any device.
    /// </summary>
    public static TarnwickUserProperty Of(string key, object value) => value switch
    {
        null => throw new ArgumentNullException(nameof(value)),
        int or long => new() { Key = key, Type = Kind.Integer, LongValue = Convert.ToInt64(value, CultureInfo.InvariantCulture) },
        float or double => new() { Key = key, Type = Kind.Real, DoubleValue = Convert.ToDouble(value, CultureInfo.InvariantCulture) },
        bool isOn => new() { Key = key, Type = Kind.Switch, BoolValue = isOn },
        _ => new() { Key = key, Type = Kind.Text, StringValue = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "" },
    };
}
