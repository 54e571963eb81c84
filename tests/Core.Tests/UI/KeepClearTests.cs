/*
 * Tests KeepClearAreas, a shared list of rectangles that can tell whether another one overlaps any
 * of them and how far a marker must move to get clear. The tests add to Current without clearing
 * it first, so they count on its being empty at the start.
 */
using Core.UI;

namespace Core.Tests.UI;

public sealed class KeepClearTests : WorldTest
{
    /// <summary>
    /// At (1188, 22) the marker of 72 meets the second button. Right by 80 would leave the screen
    /// and left would run into the first button, so it goes up by 92 - 22 = 70. At 1100 going left
    /// by 48 is shorter. A marker wholly off the screen, at 1300, is left alone.
    /// </summary>
    [Theory]
    [InlineData(600, 300, 0, 0)]
    [InlineData(1188, 22, 0, 70)]
    [InlineData(1150, 22, 0, 70)]
    [InlineData(1100, 22, -48, 0)]
    [InlineData(1240, 300, -32, 0)]
    [InlineData(1230, 22, -22, 70)]
    [InlineData(1300, 300, 0, 0)]
    public void A_marker_comes_whole_onto_the_screen_and_steps_out_of_a_row_of_buttons_the_shortest_way_that_stays_on_it(float x, float y,
        float right, float up)
    {
        var areas = KeepClearAreas.Current;
        areas.Add(new Rect(1124, 24, 64, 68));
        areas.Add(new Rect(1204, 24, 64, 68));

        Assert.Equal(new Vector2(right, up), areas.WayOut(new Rect(x, y, 72, 72)));
    }

    [Fact]
    public void A_rectangle_runs_into_the_areas_as_they_are_when_it_is_asked_even_after_a_change_in_the_same_frame()
    {
        var areas = KeepClearAreas.Current;
        var (left, right) = (new Rect(0, 0, 64, 64), new Rect(1200, 600, 64, 64));
        areas.Add(left);
        Assert.True(areas.Overlaps(left));
        Assert.False(areas.Overlaps(right));

        // One area replaces another, so their count is the same as before and cannot give the
        // change away.
        areas.Clear();
        areas.Add(right);
        Assert.False(areas.Overlaps(left));
        Assert.True(areas.Overlaps(right));

        areas.Clear();
        Assert.False(areas.Overlaps(right));
    }

    [Fact]
    public void A_rectangle_runs_into_the_areas_exactly_when_it_overlaps_one_of_them_wherever_they_lie()
    {
        var areas = KeepClearAreas.Current;
        var random = new System.Random(7);
        // Quarters are exact in a float, so edges that touch are compared without rounding.
        float Coordinate() => random.Next(-200, 1500) + random.Next(4) * 0.25f;
        float Length() => random.Next(6) == 0 ? 0 : random.Next(1, 400);
        Rect Any() => new(Coordinate(), Coordinate(), Length(), Length());
        for (var i = 0; i < 40; i++)
            areas.Add(Any());
        areas.Add(new Rect(-100, -100, 5000, 10));

        // Beside those at random: one that touches an area's edge, two at a square's corner, one far past the screen on every side
        // and one of no number.
        Rect[] asked =
        [
            new(areas.Areas[0].XMax, areas.Areas[0].Y, 10, 10), new(64, 64, 0.5f, 0.5f), new(63.5f, 63.5f, 0.5f, 0.5f),
            new(-1e30f, -1e30f, 2e30f, 2e30f),
            new(float.NaN, 10, 10, 10),
        ];
        // The plain search through all areas is the measure that the faster answer must match.
        foreach (var rect in asked.Concat(Enumerable.Range(0, 4000).Select(_ => Any())))
            Assert.True(areas.Areas.Any(area => area.Overlaps(rect)) == areas.Overlaps(rect), $"{rect}");
    }
}
