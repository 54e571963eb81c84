/*
 * Fills the card once, when its location is injected, with the icons of profiles that are new
 * there.
 */
using Game.Data.Units.Profiles;

namespace Game.UI.Units.Profiles;

/// <summary>On a location's card: the profiles that no earlier location has.</summary>
public sealed class LocationProfiles : Component
{
    public required SceneObject ProfileIconsPlace { get; init; }
    public required Template<Image> IconTemplate { get; init; }

    [Inject]
    public void Init(LocationsInfo locationsInfo, LocationInfo location, ProfilesInfo profilesInfo)
    {
        HashSet<ProfileId> known = [];
        // Walks back from the location, one TryGetSequent step at a time, until there is none. The
        // location's own profiles are not added, or nothing would be left to show.
        for (var id = location.Id; locationsInfo.TryGetSequent(out var previous, id); id = previous)
            known.UnionWith(profilesInfo.GetProfileInfos(previous).Select(profile => profile.Id));
        foreach (var profile in profilesInfo.GetProfileInfos(location.Id).Where(profile => !known.Contains(profile.Id)))
            ProfileIconsPlace.AddChild(IconTemplate.Build().SceneObject).Require<Image>().Sprite = profile.Icon;
    }
}
