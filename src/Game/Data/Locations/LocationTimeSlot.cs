using Core.Time;
using Newtonsoft.Json;
using Orvelle.Helpers.Reactive;
using Orvelle.Persistence;

namespace Game.Data.Locations;

/// <summary>A location's clock and absence. They change all the time, so they have a small file of their own.</summary>
public sealed class LocationTimeSlot : Slot
{
    /// <summary>The default marks a location that has never been played.</summary>
    [JsonProperty]
    public ReactiveValue<DateTime> Time { get; } = new();

    [JsonProperty]
    public AbsenceState Absence { get; } = new();

    /// <summary>The name under which the location's clock is kept, beside the location's own slot.</summary>
    public static string NameOf(LocationId location) => $"{location.Name}Time";
}
