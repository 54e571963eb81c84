/*
 * Builds the cards once, in the order of CommonProfileInfos. A card's scope carries its own
 * profile, from which the components on the card can have it injected.
 */
using Game.Data.Units.Profiles;

namespace Game.UI.Units.Profiles;

/// <summary>Lays out a card for every profile.</summary>
public sealed class ProfilesModal : Component
{
    [Inject] private Scope container = null!;
    [Inject] private ProfilesInfo profilesInfo = null!;

    public required SceneObject ProfilesPlace { get; init; }
    public required Template<ProfileCardUI> CardTemplate { get; init; }
    public required Button CloseButton { get; init; }

    protected override void OnStart() =>
        profilesInfo.CommonProfileInfos.ForEach(profile => CardTemplate.Instantiate(ProfilesPlace, container.With(profile)));
}
