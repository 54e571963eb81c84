using Newtonsoft.Json;
using Orvelle.Persistence;

namespace Game.Data.Units.Profiles;

/// <summary>The profiles that the player owns, in the order in which they were acquired.</summary>
public sealed class ProfilesSlot : Slot
{
    [JsonProperty("OwnedProfiles")]
    private readonly List<string> owned = [];

    public IEnumerable<ProfileId> OwnedProfileIds =>
        owned.Select(name => ProfileIds.TryGet(name, out var id) ? id : null).OfType<ProfileId>();

    public int OwnedProfilesCount => owned.Count;

    public bool IsOwned(ProfileId id) => owned.Contains(id.Name);

    /// <summary>True the first time.</summary>
    public bool SetOwned(ProfileId id)
    {
        if (IsOwned(id))
            return false;
        owned.Add(id.Name);
        SetDirty();
        return true;
    }
}
