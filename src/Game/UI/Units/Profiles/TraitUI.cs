/*
 * Fills in the widget once, when the trait's controller is injected. The description is optional,
 * so a template without that label shows just picture and name.
 */
using Game.Controller.Units.Profiles;

namespace Game.UI.Units.Profiles;

/// <summary>One of a unit's traits, by picture and name.</summary>
public sealed class TraitUI : Component
{
    public required Image Icon { get; init; }
    public required LocalizeText NameLabel { get; init; }
    public LocalizeText? DescriptionLabel { get; init; }

    [Inject]
    public void Init(ITraitController trait)
    {
        (Icon.Sprite, NameLabel.Id) = (trait.Info.Icon, trait.Info.Id.ToLocalizationId());
        DescriptionLabel?.Id = trait.Info.Id.ToLocalizationDescriptionId();
    }
}
