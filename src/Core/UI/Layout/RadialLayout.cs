using Engine.UI;
using Orvelle.Helpers;

namespace Core.UI;

/// <summary>Spreads its children over the ellipse inside its rectangle, clockwise from the top. Inactive ones keep their places.</summary>
public sealed class RadialLayout : LayoutGroup
{
    /// <summary>In degrees, and taken as a loop: left alignment starts on its beginning, right alignment stops on its end.</summary>
    public FloatRange Angle { get; set => SetAndLayOut(ref field, value); } = new(-180, 180);

    public override LayoutSize Measure(Orientation axis) => default;

    public override void Arrange(Orientation axis)
    {
        var children = Ui.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not UiObject child)
                continue;
            var (sin, cos) = MathF.SinCos(Angle.LerpUnclamped((Alignment.ToShare().X + i) / children.Count) * Maths.DegreesToRadians);
            var place = Ui.Rect.Center + new Vector2(sin, cos) * (Ui.Size - child.Size) / 2;
            child.AnchoredPosition = child.AnchoredPosition.With(axis, place.On(axis));
        }
    }
}
