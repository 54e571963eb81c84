namespace Engine.UI;

/// <summary>Lines its children up from left to right.</summary>
public class RowLayout() : LinearLayout(Orientation.Horizontal);

/// <summary>Lines its children up from top to bottom.</summary>
public class ColumnLayout() : LinearLayout(Orientation.Vertical);

/// <summary>
/// Lines its children up. Each gets its preferred length, or as much of it as there is room for; those that
/// <see cref="LayoutElement.Grow"/> share what is left.
/// </summary>
public abstract class LinearLayout(Orientation along) : LayoutGroup
{
    private readonly List<Slot> slots = [];

    public float Spacing { get; set => SetAndLayOut(ref field, value); }

    /// <summary>Across the line, children without a set length fill the room.</summary>
    public bool Stretch { get; set => SetAndLayOut(ref field, value); }

    private float Gaps => Spacing * Math.Max(slots.Count - 1, 0);

    public override LayoutSize Measure(Orientation axis)
    {
        if (axis != along)
            return MeasureLargest(axis);
        MeasureSlots();
        float min = Gaps, preferred = Gaps;
        foreach (var slot in slots)
            (min, preferred) = (min + slot.Size.Min, preferred + slot.Size.Preferred);
        return Padded(axis, min, preferred);
    }

    public override void Arrange(Orientation axis)
    {
        if (axis != along)
        {
            ArrangeAcross(axis, Stretch);
            return;
        }

        MeasureSlots();
        var room = Room(axis) - Gaps;
        var spare = ShareAmongGrowing(room - SizeSteady(room));
        var offset = Lead(axis, MathF.Max(spare, 0));
        foreach (var slot in slots)
        {
            Place(slot.Child, axis, offset, slot.Length);
            offset += slot.Length + Spacing;
        }
    }

    private void MeasureSlots()
    {
        slots.Clear();
        foreach (var child in CollectMembers())
            slots.Add(new Slot(child, Layout.Measure(child, along), Layout.ElementOf(child)?.Grow ?? 0));
    }

    /// <summary>Sizes the children that do not grow, and returns their total length.</summary>
    private float SizeSteady(float room)
    {
        float least = 0, wish = 0, total = 0;
        foreach (var slot in slots)
            (least, wish) = (least + slot.Size.Min, wish + (slot.Grow > 0 ? slot.Size.Min : slot.Size.Preferred));
        var granted = wish > least ? Maths.InverseLerp(least, wish, room) : 1;
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].Grow > 0)
                continue;
            slots[i] = slots[i] with { Length = float.Lerp(slots[i].Size.Min, slots[i].Size.Preferred, granted) };
            total += slots[i].Length;
        }

        return total;
    }

    /// <summary>Returns the room that nobody took.</summary>
    private float ShareAmongGrowing(float room)
    {
        var weights = 0f;
        foreach (var slot in slots)
            weights += slot.Grow;
        if (weights <= 0)
            return room;
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].Grow <= 0)
                continue;
            var share = room * slots[i].Grow / weights;
            if (share < slots[i].Size.Min)
            {
                // It takes its minimum, and the others share again.
                slots[i] = slots[i] with { Length = slots[i].Size.Min, Grow = 0 };
                return ShareAmongGrowing(room - slots[i].Length);
            }

            slots[i] = slots[i] with { Length = share };
        }

        return 0;
    }

    private readonly record struct Slot(UiObject Child, LayoutSize Size, float Grow, float Length = 0);
}
