/*
 * Plays pointer and keyboard input into a headless world and checks which object reacts. Tests
 * build a small tree, mostly centred so that Middle hits it, and drive it through Player or, for
 * clicks without a frame between them, through the input queue itself. Results are read from the
 * controls' own state or from Recorder and Ground, which note the events that reach them. Input
 * goes to the topmost graphic first, then to its parents, and to colliders in the scene where no
 * graphic is in the way.
 */
using Engine.Collision;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class PointerTests : UiTest
{
    private static readonly Vector2 Middle = new(640, 360);

    [Fact]
    public void Ten_clicks_within_one_frame_are_ten_counted_clicks_for_every_handler()
    {
        // The small box covers the middle but handles no clicks, so they pass up to its parent,
        // where both recorders must hear them.
        Show(Box().With(new Recorder().Keep(out var first), new Recorder().Keep(out var second), Box(50, 50)));
        for (var i = 0; i < 10; i++)
        {
            World.Current.Get<Input>().Enqueue(InputEvent.PointerDown(Middle));
            World.Current.Get<Input>().Enqueue(InputEvent.PointerUp(Middle));
        }

        Host.Step(20);
        Assert.Equal(Enumerable.Range(1, 10), first.Clicks);
        Assert.Equal(first.Clicks, second.Clicks);

        // After a second without clicks the count starts again at 1.
        Host.Run(1);
        Player.ClickAt(Middle);
        Assert.Equal(1, first.Clicks[^1]);
    }

    [Theory]
    [InlineData("plain", false)]
    [InlineData("mirrored", false)]
    [InlineData("half seen", false)]
    [InlineData("transparent", true)]
    [InlineData("zero scale", true)]
    [InlineData("unblocking", true)]
    [InlineData("clipped", true)]
    [InlineData("sorted below", true)]
    public void A_graphic_on_top_keeps_the_click_from_a_button(string cover, bool getsThrough)
    {
        var button = Show(Box().With(new Button()));
        var top = Show(new UiObject().With(Box(200, 200)));
        top.LocalEuler = new Vector3(0, cover == "mirrored" ? 180 : 0, 0);
        top.LocalScale = new Vector3(cover == "zero scale" ? 0 : 1);
        // The group, clip and layer are present in each case but change nothing unless the case
        // names them; the sorting order of -1, for one, counts only with OverrideSorting. They sit
        // on the parent and act on the box below it, which is larger than the button and would
        // otherwise cover it.
        top.With(
            new UiGroup { Alpha = cover switch { "transparent" => 0, "half seen" => 0.5f, _ => 1 }, BlocksInput = cover != "unblocking" },
            new UiClip { Enabled = cover == "clipped" },
            new UiLayer { OverrideSorting = cover == "sorted below", SortingOrder = -1 });

        Assert.Equal(getsThrough, Player.TryClick(button));
    }

    [Fact]
    public void A_click_survives_a_new_layer_but_not_a_release_elsewhere_or_a_locked_group()
    {
        var clicks = 0;
        var button = Show(Box().With(new Button())).Require<Button>();
        button.OnClick.AddListener(() => clicks++);

        Player.Hold(button);
        // The layer arrives between press and release, so the button must keep its press while its
        // sorting changes.
        button.SceneObject.Add(new UiLayer { OverrideSorting = true, SortingOrder = 5 });
        Player.Release();
        Assert.Equal(1, clicks);

        // This presses on the button but releases in the screen's corner, so the count stays at 1.
        Player.Drag(Middle, Vector2.Zero);
        Root.Add(new UiGroup()).Interactable = false;
        Player.Click(button);
        Assert.Equal((1, SelectionState.Disabled), (clicks, button.State));
    }

    [Fact]
    public void Dragging_a_list_by_a_button_scrolls_it_instead_of_clicking()
    {
        var rows = Enumerable.Range(0, 10).Select(_ => Box().With(new Button(), new Recorder())).ToList();
        var content = new UiObject().Pin(Align.Top).With(new ColumnLayout()).With(rows);
        var list = Show(Box(100, 300).With(new UiClip(), content, new ScrollView { Content = content })).Require<ScrollView>();
        Assert.Equal(1, list.NormalizedPosition);

        // Dragging up by 80 moves the content by 80, out of the 700 that ten rows of 100 have
        // beyond a view of 300. The press began on a button, yet no row may count a click.
        Player.Drag(Middle, Middle + new Vector2(0, 80));
        Assert.Equal(80, list.Offset, tolerance: 1);
        Assert.All(rows, row => Assert.Empty(row.Require<Recorder>().Clicks));

        Player.Click(rows[^1]);
        Assert.Single(rows[^1].Require<Recorder>().Clicks);
        Player.Scroll(Middle, -50);
        Host.Run(1);
        // Position 1 is the top of the list and 0 its end.
        Assert.Equal(0, list.NormalizedPosition);
    }

    [Fact]
    public void In_the_scene_a_room_takes_the_click_and_the_ground_behind_it_the_drag()
    {
        new SceneObject().With(new Camera()).Spawn();
        new SceneObject { LocalPosition = Vector3.UnitZ }.With(new BoxCollider(), new Recorder().Keep(out var room)).Spawn();
        new SceneObject { LocalPosition = 5 * Vector3.UnitZ }.With(new BoxCollider(), new Ground().Keep(out var ground)).Spawn();

        // The room is nearer to the camera and takes the click, but it has no drag handler, so the
        // drag falls to the ground behind it. The box shown afterwards covers the middle and keeps
        // the last click from the room, whose count stays at 1.
        Player.Click(room);
        Player.Drag(Middle, Middle + new Vector2(160, 0));
        Show(Box());
        Player.ClickAt(Middle);

        Assert.Equal((1, 160), (room.Clicks.Count, ground.Dragged));
    }

    [Fact]
    public void A_group_keeps_one_toggle_on()
    {
        Toggle[] toggles = [new() { IsOn = true }, new()];
        Show(new UiObject().Pin(Align.Center).With(new RowLayout(), new ToggleGroup()).With(toggles.Select(toggle => Box().With(toggle))));

        Player.Click(toggles[1]);
        // A second click on the toggle that is on must not turn it off.
        Player.Click(toggles[1]);

        Assert.Equal([false, true], toggles.Select(toggle => toggle.IsOn));
    }

    [Fact]
    public void A_text_field_edits_plain_text_and_takes_the_first_escape()
    {
        var label = new Label();
        var field =
            Show(Box().With(new UiObject().Fill().With(label), new TextInput { Label = label, MaxLength = 8 })).Require<TextInput>();
        var escapes = 0;
        World.Current.On(FramePhase.Update).AddListener(() => escapes += Input.WasPressed(Key.Escape) ? 1 : 0);
        Host.Clipboard = "a\nlong text";

        // Nothing has the focus yet, so this text must not reach the field.
        Player.Type("lost");
        Player.Click(field);
        Player.Type("<bx>");
        Player.Press(Key.Left);
        Player.Press(Key.Backspace);
        Player.Press(Key.End);
        // The field holds "<b>" after the x is removed. The pasted line break becomes a space, and
        // of "a long text" only five characters fit within the limit of 8.
        Player.Press(Key.Paste);
        Player.Press(Key.Escape);
        Assert.Equal(("<b>a lon", "<b>a lon", 0), (field.Text, label.PlainText, escapes));

        Player.Press(Key.Escape);
        Assert.Equal(1, escapes);
    }

    private sealed class Recorder : Component, IPointerClickHandler
    {
        /// <summary>
        /// Holds the click count each event carried, so a run of quick clicks reads 1, 2, 3.
        /// </summary>
        public List<int> Clicks { get; } = [];

        public void OnPointerClick(PointerEvent pointer) => Clicks.Add(pointer.ClickCount);
    }

    private sealed class Ground : Component, IDragHandler
    {
        public float Dragged { get; private set; }

        public void OnDrag(PointerEvent pointer) => Dragged += pointer.Delta.X;
    }
}
