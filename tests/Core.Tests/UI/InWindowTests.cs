using System.Numerics;
using Core.UI;
using Engine.UI;

namespace Core.Tests.UI;

public sealed class InWindowTests : WorldTest
{
    /// <summary>
    /// A part may carry several groups, such as its own and a lesson's lock: any of them at nought hides what lies under it.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(0f, 1f, false)]
    [InlineData(1f, 0f, false)]
    public void A_part_is_shown_only_while_every_group_above_it_in_its_window_lets_it_be_seen(float first, float second, bool shown)
    {
        var words = new Label { Text = "Build" };
        var part = new UiObject("Part").With(new UiGroup { Alpha = first }, new UiGroup { Alpha = second },
            new UiObject("Words").With(words));
        var window = new UiObject("Window").With(new UiLayer(), new CanvasModal(), part);
        window.Spawn();
        Host.Step();

        Assert.Equal(shown, InWindow.IsShown(new PlacedGraphic(words, Matrix3x2.Identity, 1, default, true), window));
    }
}
