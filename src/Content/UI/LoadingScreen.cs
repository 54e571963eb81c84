using Common.UI;
using Content.Characters;
using Core.UI;
using Core.Utils;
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
                    Centered(Guest(loader), Crest(), Guest(loader)).Gap(4 * Skin.Step).Aligned(Align.Bottom),
                    Value(TextStyle.Outlined with { Size = 80, Color = Skin.Coins, Outline = 5 }, "Grumblewick"),
                    Text("loading_motto", TextStyle.LightCaption with { Size = 22, Alignment = Align.Center }),
                    Spacer().Tall(4 * Skin.Step),
                    Bar(Skin.Coins, height: 20).Wide(400).Colored(Skin.Ink).Ref(out Slider bar))
                .Wide(720).Pin(Align.Center, y: 2 * Skin.Step)),
        new LoadingUI { Loader = loader, Cover = cover, Bar = bar });

    /// <summary>What the lodge offers, in an arch over its emblem.</summary>
    private static UiObject Crest() => new UiObject("Crest").Sized(320, 240).With(
        Icon("app", 160).Pin(Align.Bottom),
        new UiObject("Arch").Sized(300).Pin(Align.Center, y: -30)
            .With(new RadialLayout { Angle = new(-100, 100), Alignment = Align.Center })
            .With(((string[])["food", "sleep", "hygiene", "fun", "health"]).Select(need => Icon(need, 52))));

    /// <summary>Somebody else on every journey.</summary>
    private static UiObject Guest(LocationLoader loader)
    {
        var guest = new RandomSpriteImage { Sprites = [.. Cast.RegularGuests.Select(kind => Cast.Portraits[kind])] };
        loader.OnLoadingStart.AddListener(guest.Randomize);
        return Picture(150, 150, guest.Sprites[0]).With(guest);
    }
}
