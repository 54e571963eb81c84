/*
 * Checks where layouts put UI objects and how large they make them, on a screen of 1280 by 720
 * whose y grows upwards. Show steps the host once, so sizes and rectangles can be read straight
 * after it; later changes to the screen, text or children need another step first. The last test
 * counts allocated bytes instead, after some frames of warming up.
 */
using Engine.UI;

namespace Engine.Tests.UI;

[Collection(CountedAllocation.Name)]
public sealed class LayoutTests : UiTest
{
    [Fact]
    public void Changing_pivot_or_anchor_moves_the_rectangle_and_the_screen_scales_it()
    {
        var box = Show(Box(200, 100));
        Assert.Equal(new Rect(540, 310, 200, 100), box.ScreenRect);

        box.Pivot = Vector2.One;
        Assert.Equal(new Rect(440, 260, 200, 100), box.ScreenRect);
        box.AnchorMin = box.AnchorMax = Vector2.One;
        Assert.Equal(new Rect(1080, 620, 200, 100), box.ScreenRect);

        // The width doubles but the height grows 1.5 times, and the smaller ratio counts: 200 by
        // 100 becomes 300 by 150, still in the top right corner.
        Host.ScreenSize = new Vector2(2560, 1080);
        Host.Step();
        Assert.Equal(new Rect(2260, 930, 300, 150), box.ScreenRect,
            (a, b) => Vector2.Distance(a.Min, b.Min) + Vector2.Distance(a.Max, b.Max) < 0.01f);
    }

    [Fact]
    public void A_row_shares_its_spare_room_among_growing_children_and_closes_up_when_one_goes()
    {
        UiObject[] cells = [Box(100, 20), new UiObject().Grow(), new UiObject().Grow(3), new UiObject().Grow().AtLeast(width: 170)];
        Show(new UiObject().Sized(520, 50).With(new RowLayout { Padding = 10, Spacing = 10 }).With(cells));
        // Padding and three gaps leave 470. An even share of the 370 beside the fixed cell would
        // be 74, under the last cell's minimum, so that one takes 170 and the others split 200 by
        // 1 to 3.
        Assert.Equal([100, 50, 150, 170], cells.Select(cell => cell.Size.X));
        Assert.Equal([390, 500, 560, 720], cells.Select(cell => cell.ScreenRect.X));

        cells[0].IsActive = false;
        cells[3].Destroy();
        Host.Step();
        Assert.Equal([122.5f, 367.5f], cells[1..3].Select(cell => cell.Size.X));
    }

    [Fact]
    public void A_card_is_as_tall_as_its_wrapped_text_by_the_time_it_starts_and_follows_the_text()
    {
        var label = new Label { Text = "one two three four five six seven eight", FontSize = 20 };
        var card = Show(new UiObject().Wide(150).Pin(Align.Center).With(
            new SizeAtStart().Keep(out var probe), new ColumnLayout { Padding = 5, Stretch = true }, new UiObject().With(label)));
        // Three lines of 24 plus padding, already in place when OnStart reads the size.
        Assert.Equal(new Vector2(150, 3 * 24 + 10), probe.Size, (a, b) => Vector2.Distance(a, b) <= 1);

        label.Text = "one";
        Host.Step();
        Assert.Equal(24 + 10, card.Size.Y, tolerance: 1);
    }

    [Fact]
    public void A_grid_makes_equal_columns_and_rows_as_tall_as_their_tallest()
    {
        UiObject[] cells = [Box(10, 30), Box(10, 50), Box(10, 20)];
        var grid = Show(new UiObject().Wide(210).Pin(Align.TopLeft).With(new GridLayout { Columns = 2, Spacing = 10 }).With(cells));

        Assert.Equal(80, grid.Size.Y);
        Assert.Equal([new(0, 670, 100, 50), new(110, 670, 100, 50), new Rect(0, 640, 100, 20)], cells.Select(cell => cell.ScreenRect));
    }

    [Fact]
    public void A_steady_interface_is_drawn_without_allocating()
    {
        Show(new UiObject().Pin(Align.Center).With(
            new ColumnLayout(), new UiClip(), Box(),
                new UiObject().With(new Label { Text = "<b>Rest</b> <sprite name=star>", OutlineWidth = 1 })));
        var list = Draw();
        Host.Step(5);
        UiSystem.Current.Draw(list);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            Host.Step();
            UiSystem.Current.Draw(list);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Six vertices a quad: the box, four letters drawn twice for the outline, and the sprite.
        // Drawing again replaces the list's content.
        Assert.Equal(6 * (1 + 2 * 4 + 1), list.Vertices.Length);
    }

    private sealed class SizeAtStart : UiComponent
    {
        public Vector2 Size { get; private set; }

        protected override void OnStart() => Size = Ui.Size;
    }
}
