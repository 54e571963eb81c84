using Engine.UI;

namespace Core.UI;

/// <summary>Sorts the layer on its object relative to the layer around it, once, at the start.</summary>
public sealed class RelativeDrawOrder : Component
{
    public int Order { get; init; }

    protected override void OnStart()
    {
        if (SceneObject.Find<UiLayer>() is { Outer: { } outer } layer)
            (layer.OverrideSorting, layer.SortingOrder) = (true, outer.EffectiveOrder + Order);
    }
}
