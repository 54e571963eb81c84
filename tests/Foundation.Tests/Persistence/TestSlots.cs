/*
 * Provides the slots and records that the persistence tests save and load, with values picked to
 * be hard to keep exactly. The Filled methods put sample content into an instance and return that
 * same instance, so they can be chained to a constructor. Shelf and its converter serve as map
 * keys: ToString gives the key's text and ShelfConverter turns it back into a value. Diary and
 * counter are the pair that StorageTest opens, while pantry and crate hold records and maps with
 * members left at their defaults.
 */
using System.ComponentModel;
using System.Globalization;
using Newtonsoft.Json;
using Orvelle.Helpers.Reactive;
using Orvelle.Persistence;

namespace Foundation.Tests.Persistence;

/// <summary>
/// Opened under a name, which becomes part of its file's name: North_Harbor is kept in
/// Counter_North_Harbor.slot, while the unnamed diary is in Diary.slot. Several counters can thus
/// live in one storage.
/// </summary>
public sealed class CounterSlot : Slot
{
    [JsonProperty] public ReactiveValue<int> Count { get; } = new();
}

/// <summary>One member of every kind that a save can hold.</summary>
public sealed class DiarySlot : Slot
{
    [JsonProperty] public ReactiveList<Entry> Entries { get; } = [];
    [JsonProperty] public ReactiveDictionary<int, ReactiveDictionary<string, ReactiveValue<double>>> Prices { get; } = [];
    [JsonProperty] public ReactiveValue<string> Title { get; } = new();
    [JsonProperty] public ReactiveValue<float> Share { get; } = new();
    [JsonProperty] public ReactiveValue<DateTime> When { get; } = new();
    [JsonProperty] public ReactiveValue<TimeSpan> Span { get; } = new();
    /// <summary>
    /// Takes an object of whatever type, which lets a test put in one that cannot be serialised.
    /// </summary>
    [JsonProperty] public object? Anything { get; set; }

    public DiarySlot Filled()
    {
        // The second item is of a derived type in a list declared for its base, so a save must
        // keep the type to bring the signature back.
        Entries.AddRange([new Entry { Page = { Value = 1 } }, new SignedEntry { Page = { Value = 2 }, Signature = "Toad" }]);
        Prices.GetOrCreate(7).GetOrCreate("soup").Value = 1234.5;
        // The second call finds the inner map made for key 7 by the first, so that map ends with
        // two prices, one of them the largest double.
        Prices.GetOrCreate(7).GetOrCreate("moon").Value = double.MaxValue;
        // A string that looks like a date: Json.NET by default reads such text as a DateTime,
        // which would change it.
        Title.Value = "2026-03-02T12:00:00+03:00";
        Share.Value = 0.1f;
        // The 250 milliseconds and the UTC kind are both lost by a format that stops at whole
        // seconds or drops the zone.
        When.Value = new DateTime(2026, 3, 2, 12, 0, 0, 250, DateTimeKind.Utc);
        // A negative span with days and a fraction: minus 1 day, 2 hours, 3 minutes and 4.5
        // seconds.
        Span.Value = -new TimeSpan(1, 2, 3, 4, 500);
        return this;
    }
}

public class Entry : ReactiveBase<Entry>
{
    [JsonProperty] public ReactiveValue<int> Page { get; } = new();
}

public sealed class SignedEntry : Entry
{
    /// <summary>
    /// A plain property, so setting it raises no event, unlike Page.
    /// </summary>
    [JsonProperty] public string? Signature { get; set; }
}

/// <summary>A key that is a value and is named in a file by its string form.</summary>
[TypeConverter(typeof(ShelfConverter))]
public readonly record struct Shelf(string Name)
{
    /// <summary>
    /// A record struct would otherwise print its type and member names. The bare name is what
    /// ConvertFrom expects, so the two must change together.
    /// </summary>
    public override string ToString() => Name;
}

public sealed class ShelfConverter : TypeConverter
{
    public override bool CanConvertFrom(ITypeDescriptorContext? context, Type sourceType) => sourceType == typeof(string);

    /// <summary>
    /// The cast throws on anything but a string, in step with CanConvertFrom, which accepts no
    /// other type.
    /// </summary>
    public override object ConvertFrom(ITypeDescriptorContext? context, CultureInfo? culture, object value) => new Shelf((string)value);
}

/// <summary>Maps keyed by values, of records that leave values at their defaults: the bulk of a full lodge's save.</summary>
public sealed class PantrySlot : Slot
{
    [JsonProperty] public ReactiveDictionary<Shelf, ReactiveDictionary<Shelf, ReactiveValue<double>>> Stock { get; } = [];
    [JsonProperty] public ReactiveDictionary<Shelf, Jar> Jars { get; } = [];

    public PantrySlot Filled(int jars)
    {
        for (var index = 0; index < jars; index++)
        {
            var shelf = new Shelf($"shelf{index}");
            Stock.GetOrCreate(shelf).GetOrCreate(new("jam")).Value = index;
            // Index 3 gives shelf3 a stock of 3 jam and a jar whose plum label is 1.5. The names
            // differ by index, so there is one jar for each step, and zero jars leave both maps
            // empty.
            Jars.GetOrCreate(shelf).Labels[new("plum")] = new(index / 2.0);
        }

        return this;
    }
}

public sealed class Jar : ReactiveBase<Jar>
{
    [JsonProperty] public SavedDictionary<Shelf, ReactiveValue<double>> Labels { get; } = [];
    /// <summary>
    /// Starts at true, so its untouched value is not the default of its type.
    /// </summary>
    [JsonProperty] public ReactiveValue<bool> Sealed { get; } = new(true);
    [JsonProperty] public ReactiveValue<DateTime> Filled { get; } = new(new DateTime(2026, 3, 2, 0, 0, 0, DateTimeKind.Utc));
    /// <summary>
    /// Left out of the file while it equals the default shelf, and a load then leaves it at that
    /// default.
    /// </summary>
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)] public Shelf Moved { get; set; }
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)] public DateTime Opened { get; set; }
}

/// <summary>The same record as a member and as a map's value, which the save writes each its own way.</summary>
public sealed class CrateSlot : Slot
{
    [JsonProperty] public Crate Lone { get; } = new Crate().Filled();
    [JsonProperty] public ReactiveDictionary<string, Crate> Crates { get; } = new() { ["a"] = new Crate().Filled() };
}

/// <summary>A member of every kind that a record's writer may write or leave out.</summary>
public sealed class Crate : ReactiveBase<Crate>
{
    [JsonProperty] public ReactiveValue<int> Count { get; } = new(3);
    [JsonProperty(NullValueHandling = NullValueHandling.Include)] public string? Note { get; set; }
    /// <summary>
    /// Carries no null rule of its own, so the serializer's settings decide whether a null is
    /// written; Note above demands that it is.
    /// </summary>
    [JsonProperty] public string? Label { get; set; }
    /// <summary>
    /// The two rules pull apart: a null may be written, but null is also the default of a string,
    /// and defaults are ignored. The member is therefore left out while it is null.
    /// </summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Include, DefaultValueHandling = DefaultValueHandling.Ignore)]
    public string? Gone { get; set; }
    [JsonProperty] public object? Anything { get; set; }
    [JsonProperty] public Entry? Inner { get; set; }
    [JsonProperty] public int Plain { get; set; }
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)] public Shelf Moved { get; set; }
    [JsonProperty(DefaultValueHandling = DefaultValueHandling.Ignore)] public DateTime Opened { get; set; }
    /// <summary>
    /// Json.NET gives members without an order -1, so -2 puts the labels first in the file although
    /// they are declared last.
    /// </summary>
    [JsonProperty(Order = -2)] public SavedDictionary<Shelf, ReactiveValue<double>> Labels { get; } = [];

    /// <summary>
    /// Note, Label, Gone, Plain and Opened stay unset on purpose of the sample, so one crate has
    /// both members with content and members at their defaults.
    /// </summary>
    public Crate Filled()
    {
        (Anything, Inner, Moved) = (new SignedEntry { Page = { Value = 4 }, Signature = "Toad" }, new Entry(), new("cellar"));
        Labels[new("plum")] = new(0.5);
        return this;
    }
}
