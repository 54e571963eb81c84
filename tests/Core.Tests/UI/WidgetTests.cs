/*
 * Drives buttons, toggles, tabs, sliders and audio as a player would, with a simulated pointer and
 * the host's clock. Show puts the parts of a widget on a box under the shared root and steps a
 * frame, after which a test clicks, lets time pass and reads states or recorded events.
 * FrameTime.Scale tells game time from real time, and Prefs carries choices from one widget to the
 * next that replaces it.
 */
using Common.UI;
using Core.Audio;
using Core.UI;
using Engine.Audio;
using Engine.UI;

namespace Core.Tests.UI;

public sealed class WidgetTests : WorldTest
{
    private readonly UiObject root = new UiObject().With(new UiLayer());
    private readonly Player player;

    public WidgetTests()
    {
        player = new Player(Host);
        root.Spawn();
    }

    [Fact]
    public void A_button_reports_its_state_on_enabling_and_then_each_change_despite_a_failing_listener()
    {
        var button = new ButtonPlus { Interactable = false };
        List<string> heard = [];
        (string, Event)[] events =
        [
            ("on", button.OnInteractabled), ("off", button.OnNonInteractabled), ("down", button.OnPressed), ("up", button.OnReleased),
            ("click", button.OnClick), ("refused", button.OnClickNonInteractable),
        ];
        // The listeners are added before the button is shown, because enabling it already reports
        // "off" and "up". The click on the locked button gives "refused", unlocking gives "on",
        // and the last click "down up click".
        foreach (var (name, source) in events)
            source.AddListener(() => heard.Add(name));
        // This failure on pressing is logged as the one error and must not keep the release and
        // the click from following.
        button.OnPressed.AddListener(() => throw new InvalidOperationException());

        Show(button);
        player.Click(button);
        button.Interactable = true;
        player.Click(button);

        Assert.Equal("off up refused on down up click", string.Join(' ', heard));
        Assert.Single(Host.Errors);
    }

    /// <summary>A lesson that moves on at a click may lock the control at once; the click it took is not refused for that.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_control_that_its_own_click_locks_does_not_refuse_that_click(bool isToggle)
    {
        Selectable control = isToggle ? new TogglePlus() : new ButtonPlus();
        var refusals = 0;
        ((ISelectablePlus)control).OnClickNonInteractable.AddListener(() => refusals++);
        // The lock falls while the click is still being handled, so the control is no longer
        // interactable by the time a refusal could be raised. The second click finds it locked and
        // is the one that counts.
        if (control is TogglePlus toggle)
            toggle.OnValueChanged.AddListener(_ => toggle.Interactable = false);
        else
            ((ButtonPlus)control).OnClick.AddListener(() => control.Interactable = false);

        Show(control);
        player.Click(control);
        Assert.Equal(0, refusals);
        player.Click(control);
        Assert.Equal(1, refusals);
    }

    [Theory]
    [InlineData(100, 7)]
    [InlineData(2, 2)]
    public void A_held_button_repeats_on_real_time_until_it_is_released_or_disabled(int affordable, int expected)
    {
        var (button, clicks) = (new ButtonPlus(), 0);
        // The button locks itself when the count reaches what is affordable: with 2, the second
        // click ends the repetition although the pointer is still down.
        button.OnClick.AddListener(() => button.Interactable = ++clicks < affordable);
        Show(button, new HoldableButton());
        FrameTime.Scale = 0;

        player.Hold(button);
        Host.Run(1.05);
        player.Release();
        // Another second after the release would show any repeat that had not been stopped.
        Host.Run(1);

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_pressed_button_swells_shrinks_and_comes_back_to_its_place()
    {
        var button = Show(new ButtonPlus(), new ButtonFX().Keep(out var effects));
        // Started two frames before the press, so the final check on AnchoredPosition also shows
        // that nothing of it is left over.
        effects.AnimateNo();
        Host.Step(2);

        player.Hold(effects);
        Host.Run(0.06);
        // While it swells the button sorts above its neighbours; it then settles at 0.874 for as
        // long as it is held, and gives up the sorting once it is back at full size.
        Assert.True(button.LocalScale.X > 1.35f && button.Require<UiLayer>().OverrideSorting);
        Host.Run(0.2);
        Assert.Equal(0.874f, button.LocalScale.X, 3);
        player.Release();
        Host.Run(0.25);

        Assert.Equal(
            (Vector3.One, Vector2.Zero, false), (button.LocalScale, button.AnchoredPosition, button.Require<UiLayer>().OverrideSorting));
    }

    /// <summary>
    /// A refused click shows the note for 1 s in, 0.5 s whole and 1 s out; a click meanwhile changes nothing, and once it has gone the
    /// next one shows it again.
    /// </summary>
    [Theory]
    [InlineData(0.3)]
    [InlineData(1.2)]
    [InlineData(2.0)]
    public void A_refused_click_while_the_note_runs_is_ignored(double again)
    {
        var (button, note) = ShowNote();
        player.Click(button);
        Host.Run(again);
        player.Click(button);
        // The two runs add up to 2.55 s from the first click, just past the note's 2.5 s. Had the
        // second click at 0.3 restarted it, it would still be fading out now.
        Host.Run(2.55 - again);
        Assert.Equal(0, note.Alpha);

        player.Click(button);
        Host.Run(1.2);
        Assert.Equal(1, note.Alpha, 3);
    }

    /// <summary>It runs on the game clock, slower in a slow game; while the game stands still, on real time.</summary>
    [Theory]
    [InlineData(1, 1.2, 1)]
    [InlineData(1, 2.6, 0)]
    [InlineData(0.5, 2.6, 1)]
    [InlineData(0.5, 5.2, 0)]
    [InlineData(0, 1.2, 1)]
    [InlineData(0, 2.6, 0)]
    public void The_note_runs_on_the_game_clock_and_on_real_time_while_the_game_stands_still(float timeScale, double seconds, float alpha)
    {
        var (button, note) = ShowNote();
        FrameTime.Scale = timeScale;
        player.Click(button);
        // At half speed 2.6 s are 1.3 on the game clock, where the note is whole, and 5.2 s are
        // 2.6, where it has gone. At a scale of 0 the results equal those at 1.
        Host.Run(seconds);

        Assert.Equal(alpha, note.Alpha, 3);
        FrameTime.Scale = 1;
    }

    [Fact]
    public void A_named_group_of_tabs_opens_on_the_tab_chosen_last()
    {
        var tabs = ShowTabs();
        player.Click(tabs[2]);
        // Destroying the row leaves only the stored number, so the new tabs with the same group
        // name can know the choice from Prefs alone.
        tabs[0].SceneObject.Parent?.Destroy();

        Assert.Equal([false, false, true], ShowTabs().Select(tab => tab.ContentPanel?.IsActive));
        Assert.Equal(2, Prefs.GetInt("tab_shop"));
    }

    [Fact]
    public void A_slider_lights_up_while_it_runs_and_a_later_value_is_not_overwritten()
    {
        var fill = new UiObject().With(new Image().Keep(out var image));
        var widget = new SliderUI { PassiveColor = Color.Black, ActiveColor = Color.White, Duration = 1 };
        Show(fill, new Slider { Fill = fill, WholeNumbers = true }, widget, new ProgressBar { Info = new Label() }.Keep(out var bar));

        widget.Refresh(0, 10, 8, isAnimated: true);
        Host.Run(0.5);
        Assert.Equal(Color.White, image.Color);
        // This comes halfway through the run towards 8. The second that follows goes past its
        // planned end, so an animation still alive would show as 8 or as the active colour.
        widget.Refresh(0, 10, 3, isAnimated: false);
        Host.Run(1);

        Assert.Equal(("3/10", 0.3f, Color.Black), (bar.Info?.Text, fill.AnchorMax.X, image.Color));
    }

    [Fact]
    public void A_preference_toggle_writes_only_what_the_player_changes()
    {
        Show(new Toggle { IsOn = true }.Keep(out var toggle), new PreferenceToggle { Key = "K" });
        // Showing the toggle stores nothing; the key appears with the first click. The next toggle
        // starts as on but takes the stored off.
        Assert.False(Prefs.HasKey("Toggle_K"));
        player.Click(toggle);

        Show(new Toggle { IsOn = true }.Keep(out var again), new PreferenceToggle { Key = "K" });
        Assert.False(again.IsOn);
        // With a blank key there is nothing to store under, and the whole object is gone after the
        // first frame.
        Assert.False(Show(new Toggle(), new PreferenceToggle { Key = " " }).IsAlive());
    }

    [Fact]
    public void The_mixer_follows_the_switches_and_sources_do_not_pile_up()
    {
        var blip = new AudioClip("Blip", 0.1f, _ => { });
        // The entry without a clip must not disturb the other, which is the single looping voice
        // expected below.
        var audio = new AudioController { GlobalSounds = [new(blip), new(null)] };
        new SceneObject().With(audio).Spawn();
        Host.Step();

        audio.IsMusicEnabled.Value = false;
        for (var i = 0; i < 20; i++)
        {
            Assert.NotSame(audio.Play(blip), audio.Play(blip));
            // 0.2 s outlast the clip of 0.1 s, so both sources are free again for the next round.
            // Three children remain after 40 plays: two for the blips and one for the looping
            // sound.
            Host.Run(0.2);
        }

        // The default of 1 is returned when nothing is stored, so 0 proves that switching the
        // music off was written.
        Assert.Equal((new AudioSnapshot(Sound: 1, Music: 0), 0), (AudioMixer.Current.Volumes, Prefs.GetInt("AudioController::Music", 1)));
        Assert.True(Assert.Single(AudioMixer.Current.Voices).Loops);
        Assert.Equal(3, audio.SceneObject.Children.Count);
    }

    private UiObject Show(params SceneElement[] parts)
    {
        var shown = root.AddChild(new UiObject().Sized(100).With(new Image()).With(parts));
        Host.Step();
        return shown;
    }

    /// <summary>
    /// The button starts locked, so each click on it is refused and calls up the note. The returned
    /// group is the one whose alpha the tool tip changes.
    /// </summary>
    private (ButtonPlus Button, UiGroup Note) ShowNote()
    {
        var note = new UiObject().With(new Label { Text = "Not yet" }).Add(new UiGroup());
        var button = new ButtonPlus { Interactable = false };
        Show(button, new ButtonToolTip { ToolTip = note }, note.SceneObject);
        return (button, note);
    }

    /// <summary>
    /// The tabs share one row as parent, which lets a test remove them together, and are returned
    /// in their order, so an index matches the number stored for the group.
    /// </summary>
    private Tab[] ShowTabs()
    {
        Tab[] tabs = [.. Enumerable.Range(0, 3).Select(_ => new Tab { ContentPanel = new UiObject() })];
        Show([new RowLayout(), new ToggleGroup(), new TabsGroup { GroupName = "shop" },
            .. tabs.Select(tab => new UiObject().Sized(30).With(new Image(), new Toggle(), tab))]);
        return tabs;
    }
}
