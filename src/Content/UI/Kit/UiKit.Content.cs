using Common.UI;
using Core.UI;
using Engine.Rendering;
using Engine.UI;
using Game.UI;
using Game.UI.Params;
using Game.UI.Utils;
using Game.View.Cameras;
using Orvelle.Localization;
using static Content.UI.Skin;

namespace Content.UI;

public static partial class UiKit
{
    /// <summary>A localised text: a <see cref="LocalizeText"/> and its <see cref="Label"/>. "{0}" shows just argument 0.</summary>
    public static UiObject Text(string key, TextStyle? style = null) =>
        Value(style).Named(nameof(Text)).With(new LocalizeText { Id = key });

    /// <summary>A <see cref="Label"/> that code writes into.</summary>
    public static UiObject Value(TextStyle? style = null, string text = "")
    {
        style ??= TextStyle.Body;
        return new UiObject(nameof(Value)).With(new Label
        {
            Text = text,
            FontSize = style.Size,
            MinFontSize = SmallestText,
            Color = style.Color,
            IsBold = style.IsBold,
            Alignment = style.Alignment,
            OutlineWidth = style.Outline,
            OutlineColor = Ink,
            Styles = TextTags,
        });
    }

    /// <summary>A label with a <see cref="ParamUI"/>.</summary>
    public static UiObject ParamValue(TextStyle? style = null) => Value(style ?? TextStyle.Strong).With(new ParamUI());

    /// <summary>A name on the left and a figure on the right.</summary>
    public static UiObject Fact(string key, UiObject value) => Row(Text(key).Grow(), value).Named(nameof(Fact));

    /// <summary>The drawing content/icons/NAME.svg.</summary>
    public static UiObject Icon(string name, float size = 32) => Picture(size, size, Sprite.Icon(name)).Named(nameof(Icon));

    /// <summary>An <see cref="Image"/>, usually one whose sprite code sets.</summary>
    public static UiObject Picture(float width, float height, Sprite? sprite = null) =>
        new UiObject(nameof(Picture)).Sized(width, height)
            .With(new Image { Sprite = sprite ?? Sprite.Icon("unknown"), TakesInput = false });

    /// <summary>A picture on a rounded tile.</summary>
    public static UiObject Portrait(float size, Sprite? sprite = null) =>
        Stack(Picture(size - Step, size - Step, sprite)).Sized(size).On(Groove).Named(nameof(Portrait));

    /// <summary>A round patch of paper with an ink edge, for a small picture.</summary>
    public static UiObject Disc(float size, params IEnumerable<SceneElement?> content) =>
        Centered([Rounded(Paper, size / 2).Fill(2), .. content]).Sized(size).On(Ink, size / 2).Named(nameof(Disc));

    /// <summary>A progress bar: a <see cref="Slider"/> from 0 to 1. Give it a text to show that on top.</summary>
    public static UiObject Bar(Color color, float height = 16, UiObject? text = null) =>
        Gauge(color, Orientation.Horizontal, height).Tall(height).With(text?.Fill());

    /// <summary>A bar of work under way: stripes run along its fill.</summary>
    public static UiObject StripedBar(Color color, float height, UiObject? text = null)
    {
        const float pitch = 24;
        var lean = new Vector2(height / 2, 0);
        var stripes = Row(Enumerable.Range(0, 18).Select(_ => new UiObject("Stripe").Wide(pitch / 2).With(
            new Image { Color = Color.White.WithAlpha(0.22f), TakesInput = false },
            new Distortion { OffsetLeftTop = lean, OffsetRightTop = lean })));
        var bar = Bar(color, height, text).Ref(out Slider slider);
        slider.Fill?.With(new UiObject("Flow").Fill((height / 3, 0)).With(
            new UiClip(), stripes.Gap(pitch / 2).Stretched().Fill().With(new ProgressBarFlow { Movement = pitch })));
        return bar;
    }

    /// <summary>A bar that fills from the bottom.</summary>
    public static UiObject VerticalBar(Color color, float width = 16) => Gauge(color, Orientation.Vertical, width).Wide(width);

    /// <summary>A bar with a <see cref="SliderUI"/>, which runs to each new value and sparkles.</summary>
    public static UiObject AnimatedBar(Color color, float height = 16, UiObject? text = null) =>
        Bar(color, height, text).With(
            Sparkles().Fill().Ref(out UiParticles sparkles),
            new SliderUI { PassiveColor = color, ActiveColor = color.Lighter(0.5f), Duration = 0.5f, FillEffect = sparkles });

    /// <summary>A burst of <see cref="UiParticles"/> that waits to be played.</summary>
    public static UiObject Sparkles(bool playAtOnce = false) =>
        new UiObject(nameof(Sparkles)).With(new UiParticles { Sprite = Sprite.Icon("sparkle"), Reach = 24, PlayOnEnable = playAtOnce });

    /// <summary>Bounces in whenever it comes into view.</summary>
    public static UiObject Popping(UiObject element) => element.With(new ScaleTween(), new PopIn());

    /// <summary>Puts a rounded background behind a picture, lit from above.</summary>
    public static UiObject Glowing(this UiObject target, Color color) => target.On(color, radius: 10)
        .With(new GradientEffect { Direction = GradientEffect.Style.Vertical, Colors = new Gradient(color, color.Lighter(0.55f)) });

    /// <summary>The red mark on the top right corner of a button. It starts hidden: add the badge component that shows it.</summary>
    public static UiObject Dot()
    {
        var dot = Stack(Rounded(Bad).Fill(2), Icon("exclamation", 16)).On(Ink).Sized(24).Pin(Align.TopRight, -8, -8).Untouchable();
        (dot.Name, dot.Pivot, dot.LocalScale) = (nameof(Dot), new Vector2(0.5f), Vector3.Zero);
        return dot;
    }

    private static UiObject Gauge(Color color, Orientation axis, float thickness) => Rounded(Groove, thickness / 2).Named(nameof(Bar)).With(
        new UiObject("Track").Fill().With(Rounded(color, thickness / 2).Named("Fill").Fill().Keep(out var fill)),
        new Slider { Fill = fill, Axis = axis });
}
