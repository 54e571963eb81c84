using Game.Data.Units.Profiles;

namespace Game.UI.Units.Profiles;

/// <summary>The picture of a trait.</summary>
public sealed class TraitInfoUI : Component
{
    public required Image Icon { get; init; }

    [Inject]
    public void Init(ITraitInfo trait) => (SceneObject.Name, Icon.Sprite) = (trait.Id.Name, trait.Icon);
}
