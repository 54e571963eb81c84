using Common.UI;
using Engine.Rendering;
using Engine.UI;
using Game.UI;
using Game.View.Locations;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>The title card that covers the game while a lodge loads.</summary>
public static class LoadingScreen
{
    /// <summary>Above everything of a lodge's interface.</summary>
    private const int Order = 10_000;

    /// <summary>Needs no scope, so it can be shown from the first frame.</summary>
    public static UiObject Build(LocationLoader loader) => new UiObject("Loading").With(
        new UiLayer { SortingOrder = Order },
        new UiObject("Cover").Fill().With(
            new Image(),
            new GradientEffect { Direction = GradientEffect.Style.Vertical, Colors = new Gradient(Skin.Ink, Skin.Plum.Lighter(0.08f)) },
            new UiGroup().Keep(out var cover),
            Column(
                    Centered(Icon("lantern", 88), Icon("app", 160), Icon("lantern", 88)).Gap(4 * Skin.Step),
                    Value(TextStyle.Outlined with { Size = 80, Color = Skin.Coins, Outline = 5 }, "Grumblewick"),
                    Text("loading_motto", TextStyle.LightCaption with { Size = 22, Alignment = Align.Center }),
                    Spacer().Tall(4 * Skin.Step),
                    Bar(Skin.Coins, height: 20).Wide(400).Colored(Skin.Ink).Ref(out Slider bar))
                .Wide(720).Pin(Align.Center, y: 2 * Skin.Step)),
        new LoadingUI { Loader = loader, Cover = cover, Bar = bar });
}
