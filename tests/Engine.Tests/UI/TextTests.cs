/*
 * Checks how a Label turns marked-up text into items and how it fits, places and reveals them. The
 * parsing tests need no shown object: they read PlainText or Items from a bare label. The others
 * put the label into a sized box through Show and measure its mesh, whose x runs from the middle
 * of the box.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class TextTests : UiTest
{
    [Theory]
    [InlineData("<B>a</b><br>b<BR/>c", "a\nb\nc")]
    [InlineData(">_< 1 < 2 <i> <color=red> <#12>", ">_< 1 < 2 <i> <color=red> <#12>")]
    [InlineData("<<b>a\u200Bb<", "<ab<")]
    [InlineData("</color></style></b><style=Unknown>a", "a")]
    public void Tags_are_taken_out_and_what_is_no_tag_stays(string text, string shown) =>
        Assert.Equal(shown, new Label { Text = text }.PlainText);

    [Fact]
    public void Colours_and_styles_nest_and_may_be_left_open()
    {
        var (red, green) = (new Color(1, 0, 0), new Color(0, 1, 0));
        var label = new Label
        {
            Text = "a<#f00>b<style=Price>c</style>d</color>e<color=#00FF00>f",
            Styles = new Dictionary<string, string> { ["Price"] = "<b><#0f0><sprite name=coin>" },
        };

        // In order: a, b, the coin, c, d, e, f. The coin stays white inside the style's green, and
        // closing the style ends its bold and green together, so d is red again.
        Assert.Equal([null, red, Color.White, green, red, null, green], label.Items.Select(item => item.Color));
        Assert.Equal("c", string.Concat(label.Items.Where(item => item.Font == Font.Bold).Select(item => (char)item.CodePoint)));
    }

    [Theory]
    [InlineData("<sprite name=coin>", "coin", "FFFFFF")]
    [InlineData("<SPRITE color=#FFCC00 name=\"coin\">", "coin", "FFCC00")]
    [InlineData("<#f00><sprite tint=1 name=coin>", "coin", "FF0000")]
    [InlineData("\U0001F600", "emoji_1f600", "FFFFFF")]
    public void A_sprite_tag_or_an_emoji_is_one_icon(string text, string icon, string color)
    {
        var item = Assert.Single(new Label { Text = text }.Items);
        Assert.Equal((Sprite.Icon(icon), color), (item.Sprite, item.Color?.ToRgbHex()));
    }

    [Fact]
    public void The_fonts_cover_extended_Latin_and_Cyrillic() =>
        Assert.All("ÄßŁğệЖї€…", letter => Assert.True(Font.Regular.Covers(letter) && Font.Bold.Advance(letter) > 0.1f));

    [Fact]
    public void Text_shrinks_to_fit_but_not_below_its_minimum()
    {
        var label = new Label { Text = "Grumblewick", FontSize = 40, MinFontSize = 14 };
        var box = Show(new UiObject().Sized(120, 50).With(label));
        Assert.False(label.Overflows);
        // The box reaches 60 to the right of its middle, so the shrunken text must nearly fill it.
        Assert.InRange(label.GetMesh().Vertices.Max(vertex => vertex.Position.X), 52, 62);

        box.SizeDelta = new Vector2(50, 50);
        Assert.True(label.Overflows);
    }

    [Theory]
    [InlineData(Align.Center)]
    [InlineData(Align.TopRight)]
    [InlineData(Align.BottomLeft)]
    public void The_text_s_rectangle_is_where_its_letters_are_drawn(Align alignment)
    {
        var label = new Label { Text = "Grumblewick", FontSize = 20, Alignment = alignment };
        Show(new UiObject().Sized(300, 80).With(label));
        var xs = label.GetMesh().Vertices.Select(vertex => vertex.Position.X).ToList();
        var (drawn, rect) = (xs.Max() - xs.Min(), label.TextRect);

        Assert.InRange(rect.Width, drawn - 4, drawn + 4);
        // The share splits the spare room: at 0.5, half of it lies before the text.
        Assert.Equal(label.Ui.Rect.Min + (label.Ui.Rect.Size - rect.Size) * alignment.ToShare(), rect.Min);
        Assert.True(label.Ui.Rect.Contains(rect.Min) && label.Ui.Rect.Contains(rect.Max) && rect.Height < 40);
    }

    [Fact]
    public void Text_is_typed_out_in_its_final_place()
    {
        var label = new Label { Alignment = Align.Center };
        Show(new UiObject().Sized(300, 50).With(label));
        label.TweenReveal("<b>abcd</b>", 1);
        Host.Run(0.55);
        // Four letters take a second, so two are out after 0.55, at six vertices each. The copy is
        // compared with the finished mesh: centring only the visible letters would have shifted
        // them.
        UiVertex[] half = [.. label.GetMesh().Vertices];
        Host.Run(0.5);

        Assert.Equal((12, 24), (half.Length, label.GetMesh().Vertices.Count));
        Assert.Equal(half, label.GetMesh().Vertices.Take(12));
    }
}
