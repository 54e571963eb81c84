using Engine.UI;
using Orvelle.Helpers;

namespace Common.Utils;

/// <summary>Has sprites drawn from a finer picture than their size calls for (below 0), or from a coarser one.</summary>
public sealed class MipMapBias : Asset
{
    public float Bias { get; init; } = -Const.GoldenInv;

    public IReadOnlyList<Sprite> Sprites { get; init; } = [];

    protected override void OnLoaded()
    {
        foreach (var sprite in Sprites)
            UiSystem.Current.DetailBias[sprite] = Bias;
    }
}
