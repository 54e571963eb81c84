using Engine.UI;

namespace Game.UI.Utils;

/// <summary>Scrolls a striped rectangle under a clip, starting over every second of game time.</summary>
public sealed class ProgressBarFlow : UiComponent
{
    /// <summary>Units a second; the sign gives the direction.</summary>
    public float Movement { get; init; }

    protected override void OnUpdate() =>
        Ui.OffsetMin = Ui.OffsetMin with { X = (float)(FrameTime.Time % 1) * Movement - MathF.Max(Movement, 0) };
}
