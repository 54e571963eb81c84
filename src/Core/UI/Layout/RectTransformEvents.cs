using Engine.UI;

namespace Core.UI;

/// <summary>Tells, while enabled, when its rectangle changes size.</summary>
public sealed class RectTransformEvents : UiComponent
{
    public Event OnDimensionsChange { get; } = new();

    protected override void OnResized() => OnDimensionsChange.Raise();
}
