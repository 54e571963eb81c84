namespace Engine.UI;

/// <summary>Lays its children over one another, and is as large as the largest. Those without a set size fill it.</summary>
public class StackLayout : LayoutGroup
{
    public override LayoutSize Measure(Orientation axis) => MeasureLargest(axis);

    public override void Arrange(Orientation axis) => ArrangeAcross(axis, stretch: true);
}
