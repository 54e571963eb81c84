using Game.Data.Units.Profiles;

namespace Game.UI.Units.Profiles;

/// <summary>The picture of a trait, and what it is called and does where there is room for that.</summary>
public sealed class TraitInfoUI : Component
{
    public required Image Icon { get; init; }
    public LocalizeText? NameLabel { get; init; }
    public LocalizeText? DescriptionLabel { get; init; }

    [Inject]
    public void Init(ITraitInfo trait)
    {
        (SceneObject.Name, Icon.Sprite) = (trait.Id.Name, trait.Icon);
        NameLabel?.Id = trait.Id.ToLocalizationId();
        DescriptionLabel?.Id = trait.Id.ToLocalizationDescriptionId();
    }
}
