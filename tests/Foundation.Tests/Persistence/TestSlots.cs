using Newtonsoft.Json;
using Orvelle.Helpers.Reactive;
using Orvelle.Persistence;

namespace Foundation.Tests.Persistence;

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
    [JsonProperty] public object? Anything { get; set; }

    public DiarySlot Filled()
    {
        Entries.AddRange([new Entry { Page = { Value = 1 } }, new SignedEntry { Page = { Value = 2 }, Signature = "Toad" }]);
        Prices.GetOrCreate(7).GetOrCreate("soup").Value = 1234.5;
        Prices.GetOrCreate(7).GetOrCreate("moon").Value = double.PositiveInfinity;
        Title.Value = "2026-03-02T12:00:00+03:00";
        Share.Value = 0.1f;
        When.Value = new DateTime(2026, 3, 2, 12, 0, 0, 250, DateTimeKind.Utc);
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
    [JsonProperty] public string? Signature { get; set; }
}
