using Common.UI;
using Core.UI;
using Engine.Rendering;
using Engine.UI;
using static Content.UI.Skin;

namespace Content.UI;

public static partial class UiKit
{
    private const float ScrollBarRoom = 12;

    /// <summary>An on/off switch: a <see cref="TogglePlus"/> with a sliding knob.</summary>
    public static UiObject OnOffSwitch() => new UiObject(nameof(OnOffSwitch)).Sized(64, 36).With(
        Patch(Disabled, radius: 18).Keep(out var track),
        Rounded(Color.White, 14).Keep(out var knob),
        new TogglePlus(),
        new Switch
        {
            Knob = knob,
            Graphic = track,
            RectOff = new RectGeometry(Vector2.Zero, Vector2.UnitY, new Vector2(4, 4), new Vector2(32, -4)),
            RectOn = new RectGeometry(Vector2.UnitX, Vector2.One, new Vector2(-32, 4), new Vector2(-4, -4)),
            ColorRange = new Gradient(Disabled, Good),
            PressOnBlendColor = Good.Darker(0.1f),
            PressOffBlendColor = Disabled.Darker(0.1f),
        },
        new ToggleSound { OnSound = UiSounds.SwitchOn, OffSound = UiSounds.SwitchOff });

    /// <summary>
    /// A column on a card that is a <see cref="TogglePlus"/>, ringed while on. Put a <see cref="ToggleGroup"/> above them.
    /// </summary>
    public static UiObject ToggleCard(params IEnumerable<SceneElement?> content) =>
        Card([Rounded(Plum).Fill().Named("Ring").With(Rounded(Paper, 9).Fill(3)).Keep(out var ring), .. content])
            .Pad(Step).Gap(Step / 2).Ref(out Graphic face).Named(nameof(ToggleCard))
            .With(new TogglePlus { Mark = ring }, new ButtonSink { Face = face }, new ToggleSound { OnSound = UiSounds.Click });

    /// <summary>A strip of tabs over their pages. With a name, the tab that was open last opens again.</summary>
    public static UiObject Tabs(string name, params (string Key, UiObject Page)[] tabs) => Column(
        Row(tabs.Select((tab, index) => TabButton(tab.Key, tab.Page, isOn: index == 0).Grow())).Named("Strip")
            .With(new ToggleGroup(), new TabsGroup { GroupName = name }),
        Stack(tabs.Select(tab => tab.Page)).Named("Pages").Grow()).Named(nameof(Tabs));

    /// <summary>One <see cref="Tab"/>, for a strip of your own under a <see cref="ToggleGroup"/>.</summary>
    public static UiObject TabButton(string key, UiObject? page, bool isOn = false) =>
        Centered(Text(key, TextStyle.Strong)).Pad((2 * Step, 0)).On(CardFace).Ref(out Graphic face).Ref(out RowLayout row).Named(key).With(
            new TogglePlus { IsOn = isOn },
            new Tab { ContentPanel = page, Graphic = face, Layout = row, Normal = new(CardFace, 8), Selected = new(Coins, 10) },
            new ButtonSink { Face = face },
            new ToggleSound { OnSound = UiSounds.Click });

    /// <summary>A <see cref="ScrollView"/> over a column or grid. It has no height of its own: make it tall, or let it grow.</summary>
    public static UiObject ScrollDown(UiObject content) => Scrolling(content, Orientation.Vertical);

    /// <summary>A column that is as tall as its content, and scrolls when that is taller than this.</summary>
    public static UiObject ScrollBeyond(float height, UiObject content)
    {
        var scroll = ScrollDown(content).Tall(0);
        content.Add(new RectTransformEvents()).OnDimensionsChange.AddListener(() => scroll.Tall(MathF.Min(content.Size.Y, height)));
        return scroll;
    }

    /// <summary>A <see cref="ScrollView"/> over a row. It has no size of its own.</summary>
    public static UiObject ScrollAcross(UiObject content) => Scrolling(content, Orientation.Horizontal);

    /// <summary>A <see cref="TextInput"/> of several lines.</summary>
    public static UiObject TextField(string placeholderKey) =>
        new UiObject(nameof(TextField)).On(Groove).With(
            Rounded(Color.White, 10).Fill(2),
            Text(placeholderKey).Colored(Muted).Aligned(Align.TopLeft).Fill(1.5f * Step).Keep(out var placeholder),
            Value().Aligned(Align.TopLeft).Fill(1.5f * Step).Ref(out Label label),
            new UiClip(),
            new TextInput { Label = label, Placeholder = placeholder, MaxLength = 300 });

    private static UiObject Scrolling(UiObject content, Orientation axis)
    {
        var isVertical = axis == Orientation.Vertical;
        content.AnchorMin = isVertical ? Vector2.UnitY : Vector2.Zero;
        content.AnchorMax = isVertical ? Vector2.One : Vector2.UnitY;
        (content.Pivot, content.SizeDelta) = (Vector2.UnitY, Vector2.Zero);
        content.Add(
            isVertical ? new SizeFitter { Vertical = FitMode.PreferredSize } : new SizeFitter { Horizontal = FitMode.PreferredSize });

        var rail = Rounded(CardFace, 3).Named("Rail").With(Rounded(Muted, 3).Fill().Keep(out var thumb));
        (isVertical
            ? new RectGeometry(Vector2.UnitX, Vector2.One, OffsetMin: new Vector2(-6, 0))
            : new RectGeometry(Vector2.Zero, Vector2.UnitX, OffsetMax: new Vector2(0, 6))).Apply(rail);
        var margins = isVertical ? new Insets(0, ScrollBarRoom, 0, 0) : new Insets(0, 0, 0, ScrollBarRoom);
        return new UiObject("Scroll").With(
            new HitArea(),
            new UiObject("Viewport").Fill(margins).With(new UiClip(), content),
            rail,
            new ScrollView { Content = content, Axis = axis, Thumb = thumb });
    }
}
