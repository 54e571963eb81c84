/*
 * Keeps the owned locations as a saved list of names, which Find searches for the check, the
 * adding and the removal alike. New names go to the end and a name already present is refused,
 * which keeps the opening order.
 */
using Newtonsoft.Json;
using Orvelle.Helpers.Reactive;
using Orvelle.Persistence;

namespace Game.Data.Locations;

/// <summary>Which locations the player owns, in the order in which they were opened.</summary>
public sealed class LocationsSlot : Slot
{
    [JsonProperty]
    public ReactiveList<ReactiveValue<string>> OwnedLocations { get; } = new();

    /// <summary>
    /// Names that are not registered are passed over but stay in the saved list.
    /// </summary>
    public IEnumerable<LocationId> GetOwnedLocations() =>
        OwnedLocations.Select(name => LocationIds.TryGet(name.Value, out var id) ? id : null).OfType<LocationId>();

    public bool IsOwnedLocation(LocationId id) => Find(id) is not null;

    public bool TryOwnLocation(LocationId id)
    {
        if (IsOwnedLocation(id))
            return false;
        OwnedLocations.Add(new ReactiveValue<string>(id.Name));
        return true;
    }

    public bool TryDisavowLocation(LocationId id) => Find(id) is { } entry && OwnedLocations.Remove(entry);

    private ReactiveValue<string>? Find(LocationId id) => OwnedLocations.FirstOrDefault(name => name.Value == id.Name);
}
