/*
 * Shows the picture and texts of the unit's profile once, and rebuilds the trait widgets whenever
 * the traits change. OnStart calls UpdateTraits with the present list itself, so that the widgets
 * do not wait for the first change.
 */
using Game.Controller.Units.Profiles;

namespace Game.UI.Units.Profiles;

/// <summary>A unit's profile, and the traits that it has at the moment.</summary>
public sealed class UnitProfileUI : Component
{
    [Inject] private Scope container = null!;
    [Inject] private ProfileController unitProfile = null!;

    public required Image Avatar { get; init; }
    public required LocalizeText ProfileLabel { get; init; }
    public required LocalizeText ProfileDescLabel { get; init; }
    public IReadOnlyList<TraitsPlace> TraitsPlaces { get; init; } = [];

    protected override void OnStart()
    {
        var info = unitProfile.Info;
        (Avatar.Sprite, ProfileLabel.Id, ProfileDescLabel.Id) =
            (info.Avatar, info.Id.ToLocalizationId(), info.Id.ToLocalizationDescriptionId());
        Listen(unitProfile.OnTraitsChanged, UpdateTraits);
        UpdateTraits(unitProfile.Traits);
    }

    private void UpdateTraits(IReadOnlyList<ITraitController> traits)
    {
        foreach (var (place, template) in TraitsPlaces)
        {
            // Clears the whole place and builds anew rather than comparing lists, so nothing but
            // trait widgets should be kept there.
            place.DestroyChildren();
            traits.ForEach(trait => template.Instantiate(place, container.With(trait)));
        }
    }

    /// <summary>The template is built in the place once for each trait.</summary>
    public sealed record TraitsPlace(SceneObject Place, Template Template);
}
