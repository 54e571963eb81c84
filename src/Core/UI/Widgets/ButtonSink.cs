using Common.UI;
using Engine.UI;

namespace Core.UI;

/// <summary>Brightens a control's face under the pointer and, when it has a lip, sinks the face onto that while pressed.</summary>
public sealed class ButtonSink : Component
{
    private static readonly Color Lit = new(1.07f, 1.07f, 1.07f);
    private static readonly Color Dimmed = new(0.94f, 0.94f, 0.94f);

    public required Graphic Face { get; init; }

    /// <summary>The single copy of the face that shows below it. The layout on this object leaves room for it.</summary>
    public AdvancedOutline? Lip { get; init; }

    public float Height { get; init; } = 4;

    protected override void OnCreate()
    {
        var control = SceneObject.Require<Selectable>();
        Listen(control.OnStateChanged, Show);
        Show(control.State);
    }

    private void Show(SelectionState state)
    {
        Face.Tint = state switch { SelectionState.Highlighted => Lit, SelectionState.Pressed => Dimmed, _ => Color.White };
        if (Lip is null)
            return;
        var rise = state == SelectionState.Pressed ? 1 : Height;
        Lip.Radius = MathF.Sqrt(rise);
        SceneObject.Require<LayoutGroup>().Padding = new Insets(0, 0, Height - rise, rise);
    }
}
