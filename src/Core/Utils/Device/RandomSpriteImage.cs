using Engine.UI;
using Orvelle.Helpers.Extensions;

namespace Core.Utils;

/// <summary>Shows a random picture in the image on its object.</summary>
public sealed class RandomSpriteImage : Component
{
    public required IReadOnlyList<Sprite> Sprites { get; init; }

    public void Randomize() => SceneObject.Find<Image>()?.Sprite = Sprites.GetRandom();

    protected override void OnStart() => Randomize();
}
