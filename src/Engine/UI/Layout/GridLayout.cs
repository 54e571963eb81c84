/*
 * Shares the width inside the padding equally among the columns, then stacks rows as tall as their
 * tallest child. The horizontal pass must come first, since a child's height can depend on its
 * width. Measure and Arrange both use RowHeight, so the height asked for matches the rows placed.
 */
namespace Engine.UI;

/// <summary>Fills rows of equally wide cells from the top left. A row is as tall as its tallest child.</summary>
public class GridLayout : LayoutGroup
{
    /// <summary>
    /// At least 1, as the row loops step by it and would never advance on 0.
    /// </summary>
    public int Columns { get; set => SetAndLayOut(ref field, Math.Max(value, 1)); } = 2;

    public float Spacing { get; set => SetAndLayOut(ref field, value); }

    public override LayoutSize Measure(Orientation axis)
    {
        if (axis == Orientation.Horizontal)
        {
            // MeasureLargest already includes the padding, so it comes off before multiplying: 3
            // columns, padding 10 and a widest child of 50 give (60 - 10) * 3 + 10 = 160, plus
            // gaps.
            var (cell, padding, gaps) = (MeasureLargest(axis), Padding.Total(axis), Spacing * (Columns - 1));
            return Padded(axis, (cell.Min - padding) * Columns + gaps, (cell.Preferred - padding) * Columns + gaps);
        }

        var members = CollectMembers();
        var height = 0f;
        for (var first = 0; first < members.Count; first += Columns)
            height += RowHeight(members, first) + (first > 0 ? Spacing : 0);
        return Padded(axis, height, height);
    }

    public override void Arrange(Orientation axis)
    {
        var members = CollectMembers();
        var width = (Room(Orientation.Horizontal) - Spacing * (Columns - 1)) / Columns;
        var top = 0f;
        for (var first = 0; first < members.Count; first += Columns)
        {
            var count = Math.Min(Columns, members.Count - first);
            var length = axis == Orientation.Horizontal ? width : RowHeight(members, first);
            // Empty columns count as spare room: one centred child in three columns shifts by 2 *
            // 0.5 steps, into the middle one.
            var left = Lead(Orientation.Horizontal, (Columns - count) * (width + Spacing));
            for (var column = 0; column < count; column++)
                Place(members[first + column], axis, axis == Orientation.Horizontal ? left + column * (width + Spacing) : top, length);
            top += length + Spacing;
        }
    }

    private float RowHeight(List<UiObject> members, int first)
    {
        var height = 0f;
        for (var i = first; i < Math.Min(first + Columns, members.Count); i++)
            height = MathF.Max(height, Layout.Measure(members[i], Orientation.Vertical).Preferred);
        return height;
    }
}
