/*
 * Fills the front of the card once in OnStart: picture, background, texts, then a widget for each
 * trait. A widget gets its trait through a scope of its own, derived from the card's, so the
 * template needs no reference to this component.
 */
using Common.UI;
using Game.Data.Units.Profiles;

namespace Game.UI.Units.Profiles;

/// <summary>The front of a profile's card: what it is, and every trait that it can bring.</summary>
public sealed class ProfileUI : Component
{
    [Inject] private Scope container = null!;
    [Inject] private ProfilesInfo profilesInfo = null!;
    [Inject] private CommonProfileInfo info = null!;

    public required Image Avatar { get; init; }
    public required GradientEffect Background { get; init; }
    public required LocalizeText ProfileLabel { get; init; }
    public required LocalizeText DescriptionLabel { get; init; }
    public required SceneObject TraitsPlace { get; init; }
    public required Template TraitTemplate { get; init; }

    protected override void OnStart()
    {
        (Avatar.Sprite, Background.Colors) = (info.Avatar, info.BackgroundColors);
        (ProfileLabel.Id, DescriptionLabel.Id) = (info.Id.ToLocalizationId(), info.Id.ToLocalizationDescriptionId());
        // Distinct keeps a trait that is listed more than once to one widget; an id that
        // ProfilesInfo does not know is passed over.
        foreach (var id in info.EnumerateTraitIds(pick: false).Distinct())
        {
            if (profilesInfo.TryGet(id, out var trait))
                TraitTemplate.Instantiate(TraitsPlace, container.With(trait));
        }
    }
}
