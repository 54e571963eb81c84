using Game.Data.Units.Profiles;

namespace Game.UI.Units.Profiles;

/// <summary>On a location's card: the profiles that no earlier location has, each named by a click or the pointer on it.</summary>
public sealed class LocationProfiles : Component
{
    public required SceneObject ProfileIconsPlace { get; init; }
    public required Template<ProfileIconUI> IconTemplate { get; init; }

    [Inject]
    public void Init(LocationsInfo locationsInfo, LocationInfo location, ProfilesInfo profilesInfo)
    {
        HashSet<ProfileId> known = [];
        for (var id = location.Id; locationsInfo.TryGetSequent(out var previous, id); id = previous)
            known.UnionWith(profilesInfo.GetProfileInfos(previous).Select(profile => profile.Id));
        foreach (var profile in profilesInfo.GetProfileInfos(location.Id).Where(profile => !known.Contains(profile.Id)))
        {
            var icon = IconTemplate.Build();
            ProfileIconsPlace.AddChild(icon.SceneObject);
            icon.Show(profile.Common);
        }
    }
}

/// <summary>The picture of a profile, with its name and what it is like where there is room for that.</summary>
public sealed class ProfileIconUI : Component
{
    public required Image Icon { get; init; }
    public LocalizeText? NameLabel { get; init; }
    public LocalizeText? DescriptionLabel { get; init; }

    public void Show(CommonProfileInfo profile)
    {
        (SceneObject.Name, Icon.Sprite) = (profile.Id.Name, profile.Icon);
        NameLabel?.Id = profile.Id.ToLocalizationId();
        DescriptionLabel?.Id = profile.Id.ToLocalizationDescriptionId();
    }
}
