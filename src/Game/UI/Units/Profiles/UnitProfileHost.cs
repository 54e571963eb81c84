using Game.Controller.Units.Profiles;

namespace Game.UI.Units.Profiles;

/// <summary>Builds the profile block of a unit's window, when the unit has a profile.</summary>
public sealed class UnitProfileHost : Component
{
    [Inject] private Scope container = null!;
    [Inject] private ProfilesController profiles = null!;
    [Inject] private UnitView unitView = null!;

    public required Template<UnitProfileUI> ProfileTemplate { get; init; }
    public required SceneObject NoProfileUI { get; init; }

    protected override void OnStart()
    {
        NoProfileUI.IsActive = !profiles.TryGet(unitView.Unit, out var profile);
        if (profile is not null)
            ProfileTemplate.Instantiate(SceneObject, container.With(profile));
    }
}
