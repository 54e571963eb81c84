/*
 * Turns the corners of the safe area into fractions of the screen and uses them as anchors for the
 * sides that Impact selects; the other anchors keep their values.
 */
using Engine.UI;

namespace Common.UI;

/// <summary>Anchors sides of its rectangle to the screen's safe area, each time it is enabled.</summary>
public sealed class RectTransformSafeAreaAdapter : UiComponent
{
    [Flags]
    public enum Side { Left = 1, Right = 2, Bottom = 4, Top = 8, Horizontal = Left | Right, Vertical = Bottom | Top, All = -1 }

    public Side Impact { get; init; } = Side.All;

    public bool CheckSide(Side side) => (Impact & side) != 0;

    protected override void OnEnable()
    {
        // A safe area that starts at x = 100 on a screen 1000 wide gives a left anchor of 0.1.
        var (min, max) = (Screen.SafeArea.Min / Screen.Size, Screen.SafeArea.Max / Screen.Size);
        Ui.AnchorMin = new Vector2(CheckSide(Side.Left) ? min.X : Ui.AnchorMin.X, CheckSide(Side.Bottom) ? min.Y : Ui.AnchorMin.Y);
        Ui.AnchorMax = new Vector2(CheckSide(Side.Right) ? max.X : Ui.AnchorMax.X, CheckSide(Side.Top) ? max.Y : Ui.AnchorMax.Y);
    }
}
