/*
 * Lays a panel with a bell button, a tally and a scrolling list of models over the demo scene.
 * Build creates the whole tree and hands the button, label and audio source to the DemoPanel
 * component at its end. From OnStart on, a click runs Ring, which raises the count, shows it,
 * plays the sound and logs it.
 */
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;

namespace Content.Demo;

/// <summary>The panel over the demo corner: a bell to ring, and a list of what stands there.</summary>
public sealed class DemoPanel : Component
{
    /// <summary>
    /// The same value as the private Ink of DemoModels; a change to one doesn't reach the other.
    /// </summary>
    private static readonly Color Ink = Color.Hex(0x2E2438);

    /// <summary>
    /// An 880 Hz tone, computed sample by sample. After 0.6 seconds the decay has brought it down
    /// to about 0.0045 of its starting strength, so it ends without an audible click.
    /// </summary>
    private static readonly AudioClip Ding = new("Ding", 0.6f, samples =>
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / AudioClip.SampleRate;
            samples[i] = 0.3f * MathF.Sin(MathF.Tau * 880 * time) * MathF.Exp(-9 * time);
        }
    });

    /// <summary>
    /// The lambdas put off reading each mesh until the sprite asks for it. The order here is the
    /// order in the list.
    /// </summary>
    private static readonly MeshSprite[] Exhibits =
    [
        new("A restless guest", () => DemoModels.MonsterBody) { Yaw = 200, Pitch = 15 },
        new("His bed", () => DemoModels.Bed),
        new("A lantern", () => DemoModels.Lantern),
        new("A fir tree", () => DemoModels.Tree),
    ];

    private int rings;

    public required Button Bell { get; init; }
    public required Label Tally { get; init; }
    public required AudioSource Sound { get; init; }

    /// <summary>
    /// Keep hands out a component in the middle of the expression. Arguments are evaluated in
    /// order, so DemoPanel must stay after the three parts that it receives.
    /// </summary>
    public static UiObject Build() => new UiObject("Interface").With(
        new UiLayer(),
        new UiObject("Panel").Pin(Align.TopLeft, 16, -16).Wide(300).With(
            new Image { Color = Color.Hex(0xFFF4DE) },
            new ColumnLayout { Padding = 16, Spacing = 8, Stretch = true },
            new UiObject().With(
                new RowLayout { Spacing = 8, Alignment = Align.Left },
                new UiObject().Sized(40).With(new Image { Sprite = Sprite.Icon("demo_bell") }),
                new UiObject().With(new Label { Text = "<b>Grumblewick</b>", FontSize = 28, Color = Ink })),
            new UiObject().With(new Label { Text = "Even <color=#9B6BDF><b>monsters</b></color> need a holiday.", Color = Ink }),
            new UiObject("Bell").Tall(48).With(
                new Image { Color = Color.Hex(0x5FB65A) },
                new Button().Keep(out var bell),
                new UiObject().Fill().With(new Label { Text = "<b>Ring the bell</b>", FontSize = 20, Alignment = Align.Center })),
            new UiObject().With(new Label { Text = "Nobody has rung yet.", Color = Ink }.Keep(out var tally)),
            List(),
            new AudioSource { Clip = Ding }.Keep(out var sound),
            new DemoPanel { Bell = bell, Tally = tally, Sound = sound }));

    protected override void OnStart() => Listen(Bell.OnClick, Ring);

    /// <summary>
    /// Four rows of 64 with their spacing and padding need about 296, more than the height of 200,
    /// hence the clip and the scroll view.
    /// </summary>
    private static UiObject List() => new UiObject("List").Tall(200).With(
        new Image { Color = Color.Hex(0xF2E2C2) },
        new UiClip(),
        new UiObject().Pin(Align.TopLeft).Keep(out var content)
            .With(new ColumnLayout { Padding = 8, Spacing = 8 })
            .With(Exhibits.Select(Row)),
        new ScrollView { Content = content });

    private static UiObject Row(MeshSprite exhibit) => new UiObject().With(
        new RowLayout { Spacing = 8, Alignment = Align.Left },
        new UiObject().Sized(64).With(new Image { Sprite = exhibit }),
        new UiObject().With(new Label { Text = exhibit.Name, Color = Ink }));

    private void Ring()
    {
        // The count rises before it is written, so the first click shows 1, and the log line below
        // reads the same number.
        Tally.Text = $"<sprite name=demo_bell> Rings so far: <b>{++rings}</b>";
        Sound.Play();
        Log.Info($"Ring {rings}");
    }
}
