using Content;
using Content.Headless;
using Content.UI;
using Core.Time;
using Engine.Headless;
using Engine.UI;
using Game.Controller.Units;
using Game.Controller.Units.Battles;
using Game.Controller.Units.Necessities;
using Game.UI;
using Game.UI.Tutorial;
using Orvelle.Localization;

namespace Game.Tests.Tutorial;

public class LessonTests
{
    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.German)]
    public void A_new_player_is_told_every_text_in_order_and_each_fits(Language language)
    {
        using var school = new School();
        Localizator.SetLanguage(language);
        school.Game.Relaunch();
        var (told, faults) = (new List<string>(), new List<string>());
        school.Bot.Pupil.OnActing.AddListener(move =>
        {
            faults.AddRange(ScreenFaults.Find());
            if (Hands.InFront<TutorialSpeechModal>() is null && Scenes.Find<Finger>()?.FindCovered() is { } covered)
                faults.Add(covered);
            if (move == "read")
                told.Add(Hands.InFront<TutorialSpeechModal>()?.MessageLabel.Text ?? "");
        });

        school.PlayUntil("the end", () => Lessons.AreFinished);

        var written = Lessons.Chain.SelectMany(lesson => Enumerable.Range(0, 20).Select(lesson.GetLocalizationId))
            .Where(key => Localizator.IsLocalizable(key)).Select(key => Localizator.Get(key)[..10]);
        Assert.Equal(written, told.Select(text => text[..10]));
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
        school.AssertPlayerIsFree();
    }

    [Fact]
    public void What_a_speech_hides_of_the_HUD_stays_hidden_when_the_HUD_fades_back_in()
    {
        using var school = new School();
        school.Game.Relaunch();
        school.PlayUntil("a speech while the clock runs", () => FrameTime.Scale > 0 && Hands.InFront<TutorialSpeechModal>() is not null);
        var countdowns = School.Hud.FindChild(Hud.Countdowns)?.Find<UiGroup>() ?? throw new InvalidOperationException("No countdowns");

        School.Hud.Require<DisappearWhenModalObscured>().SetObscured(false);
        school.Game.Run(1);

        Assert.Equal(0, countdowns.Alpha);
    }

    /// <summary>The row grows as the workshop adds its button; the box narrows beside it, and takes its width back at the top.</summary>
    [Fact]
    public void Her_box_at_the_bottom_ends_short_of_every_round_button_however_long_their_row()
    {
        using var school = new School();
        var speech = school.PlayUntilShown<TutorialSpeechModal>();
        var (buttons, row) = ((UiObject)School.Hud.FindChild(Hud.Buttons)!, speech.Row!);
        var full = row.Size.X;
        School.Hud.FindChild($"{Hud.Buttons}/research")!.IsActive = true;
        school.Game.Run(0.5);
        Assert.True(buttons.ScreenRect.Min.X > row.ScreenRect.Max.X, $"Her row {row.ScreenRect} runs into the buttons at {buttons.ScreenRect}");

        speech.SetAtTop(true);
        school.Game.Run(0.5);
        Assert.Equal(full, row.Size.X, tolerance: 0.5);
    }

    [Fact]
    public void The_first_wardrobe_room_and_builder_cost_nothing()
    {
        using var school = new School("upgrade");
        var lowest = school.Game.Money;
        var spent = 0.0;
        school.Game.Param(Params.MoneySoft).OnChanged.AddListener(money => (spent, lowest) = (spent + Math.Max(lowest - money, 0), money));

        school.Finish("hire");

        Assert.Equal(1, school.Game.Module(Modules.Wardrobe).Level.Value);
        Assert.True(school.Game.Module(Modules.Room, 2).UpgradeDurationRemain.Value > 0);
        Assert.Single(school.Game.Get<UnitsController>().Get(Units.Builder));
        Assert.Equal(0, spent);
    }

    [Fact]
    public void A_free_purchase_that_the_screen_priced_again_does_not_end_the_lesson()
    {
        using var school = new School("hire");
        school.PlayUntilShown<Game.UI.Units.UnitsStaffModal>();
        school.Game.RunUntil("the finger is on a hire button", () => HireButtonPointedAt() is not null);
        var button = HireButtonPointedAt() ?? throw new InvalidOperationException();

        // The window puts its fee back just before the click, and the player cannot pay it.
        school.Bot.Hands.Player.Hold(button.Button ?? throw new InvalidOperationException());
        school.Game.Money = 0;
        button.Money = new Game.Data.Params.MoneyParam(Params.MoneySoft, 60);
        school.Bot.Hands.Player.Release();
        school.Game.Step(3);

        Assert.Empty(school.Game.Get<UnitsController>().Get(Units.Builder));
        Assert.Equal("hire", Lessons.Current?.ScenarioName);
        Assert.IsType<Core.Trade.MoneyFree>(button.Money);
        school.Finish("hire");
        Assert.Single(school.Game.Get<UnitsController>().Get(Units.Builder));

        static Core.Trade.UI.TradeButton? HireButtonPointedAt() =>
            Scenes.Find<Finger>()?.SceneObject.FindInParents<Core.Trade.UI.TradeButton>();
    }

    [Fact]
    public void On_a_wide_button_the_finger_stands_clear_of_the_label()
    {
        using var school = new School("build");
        var screen = school.PlayUntilShown<Game.UI.Modules.ModuleConstructionModal>();
        var button = (Engine.UI.UiObject)screen.BuildButton.SceneObject;
        school.Game.RunUntil("the finger is on the build button", () => Scenes.Find<Finger>()?.SceneObject.Parent == button);
        school.Game.Step(2);

        var tip = ((Engine.UI.UiObject)(Scenes.Find<Finger>()?.SceneObject ?? throw new InvalidOperationException())).ScreenRect.Center;
        var words = button.FindAllInChildren<Engine.UI.Label>()
            .Where(label => label.SceneObject.IsActiveInHierarchy && label.Text.Length > 0)
            .Select(label => ((Engine.UI.UiObject)label.SceneObject).ScreenRect)
            .Where(button.ScreenRect.Overlaps).ToList();
        var reach = 32 * button.ScreenRect.Width / button.Rect.Width;
        Assert.NotEmpty(words);
        Assert.All(words, word => Assert.False(word.Inflate(reach).Contains(tip), $"the tip {tip} is on the label at {word}"));
        Assert.True(button.ScreenRect.Contains(tip));
    }

    [Fact]
    public void The_ring_round_the_finger_on_a_card_leaves_its_label_clear()
    {
        using var school = new School("profile");
        school.PlayUntilShown<Game.UI.Units.Profiles.ProfilesModal>();
        school.Game.RunUntil("the finger is on a card", () => Scenes.Find<Finger>()?.SceneObject.FindInParents<Game.UI.Units.Profiles.ProfileAvailabilityUI>() is not null);
        school.Game.Step(2);

        var finger = Scenes.Find<Finger>() ?? throw new InvalidOperationException("No finger");
        var ring = ((Engine.UI.UiObject)(finger.SceneObject.FindChild("Pointer/Mark") ?? throw new InvalidOperationException("No ring"))).ScreenRect;
        var button = ((Engine.UI.UiObject)finger.SceneObject.FindInParents<Game.UI.Units.Profiles.ProfileAvailabilityUI>()!.OwnButton.SceneObject).ScreenRect;

        // Its notes show outside it.
        var words = finger.SceneObject.FindInParents<Game.UI.Units.Profiles.ProfileAvailabilityUI>()!.OwnButton.SceneObject
            .FindAllInChildren<Engine.UI.Label>().Where(label => label.SceneObject.IsActiveInHierarchy && label.Text.Length > 0)
            .Select(label => ((Engine.UI.UiObject)label.SceneObject).ScreenRect).Where(button.Overlaps).ToList();
        Assert.NotEmpty(words);
        Assert.All(words, word => Assert.False(word.Inflate(4).Overlaps(ring), $"The ring at {ring} touches the label at {word}"));
        Assert.True(button.Contains(ring.Center));
    }

    [Fact]
    public void The_finger_on_a_vacant_plot_leaves_its_name_readable()
    {
        using var school = new School("build");
        school.PlayUntilShown<AreaModal>();
        school.Game.Step(2);

        var ring = Scenes.FindAll<Engine.UI.Image>().Select(image => (Engine.UI.UiObject)image.SceneObject)
            .Single(part => part.Name == "Mark" && part.FindInParents<Engine.UI.UiLayer>()?.SceneObject.Name == "Finger over the scene").ScreenRect;
        var names = Scenes.FindAll<Game.View.Modules.ModuleVacantView>()
            .Select(plot => plot.ModuleNameLabel?.SceneObject).OfType<Engine.UI.UiObject>()
            .Where(label => label.IsActiveInHierarchy).Select(label => label.ScreenRect).ToList();
        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.False(ring.Overlaps(name), $"The ring at {ring} covers a plot's name at {name}"));
    }

    [Fact]
    public void A_locked_control_at_the_edge_says_why_within_the_screen()
    {
        using var school = new School("upgrade");
        var window = school.PlayUntilShown<Game.UI.Modules.ModuleUpgradeModal>();
        school.Game.RunUntil("the finger is in the window", () => Scenes.Find<Finger>()?.SceneObject.FindInParents<Game.UI.Modules.ModuleUpgradeModal>() is not null);
        var tile = window.SceneObject.FindAllInChildren<Game.UI.Modules.ModuleToggle>()
            .MinBy(toggle => ((Engine.UI.UiObject)toggle.SceneObject).ScreenRect.X) ?? throw new InvalidOperationException();

        school.Bot.Hands.Player.Click(tile);
        school.Game.Run(0.5);

        var note = tile.SceneObject.FindInChildren<Core.UI.ButtonToolTip>()?.ToolTip.SceneObject as Engine.UI.UiObject;
        Assert.Equal(1, note?.Require<Engine.UI.UiGroup>().Alpha ?? 0, 0.2);
        Assert.True(note?.ScreenRect.X >= 0 && note.ScreenRect.XMax <= Screen.Size.X, $"The note stands at {note?.ScreenRect}");
    }

    [Theory]
    [InlineData("hire", "Quests")]
    [InlineData("inspection", "Countdowns/Undertakers")]
    [InlineData("profile", "Buttons/map", "Buttons/profiles", "Extras/Events")]
    public void Parts_of_the_HUD_stay_hidden_until_their_lesson_is_over(string lesson, params string[] paths)
    {
        using var school = new School(lesson);
        Assert.All(paths, path => Assert.Equal(Vector3.Zero, School.Hud.FindChild(path)?.LocalScale));

        school.Finish(lesson);

        Assert.All(paths, path => Assert.Equal(Vector3.One, School.Hud.FindChild(path)?.LocalScale));
    }

    [Theory]
    [InlineData("profile")]
    [InlineData("research")]
    public void A_button_that_a_lesson_hides_leaves_no_gap_in_its_row(string lesson)
    {
        using var school = new School(lesson);
        school.PlayUntil("the HUD is on show in the lesson", () => Lessons.Current?.ScenarioName == lesson && Scenes.Find<Finger>() is not null);
        school.Game.Step(3);

        var row = School.Hud.FindChild(Hud.Buttons) ?? throw new InvalidOperationException("No buttons");
        var shown = row.FindAllInChildren<Button>().Select(button => (Engine.UI.UiObject)button.SceneObject)
            .Where(button => button.IsActiveInHierarchy && button.WorldScale == Vector3.One).Select(button => button.ScreenRect)
            .OrderBy(rect => rect.X).ToList();
        var gaps = shown.Zip(shown.Skip(1), (left, right) => right.X - left.XMax).ToList();
        Assert.True(shown.Count > 1, $"{shown.Count} buttons on show");
        Assert.True(gaps.Max() - gaps.Min() < 1, $"The gaps between the buttons are {string.Join(", ", gaps)}");
    }

    [Fact]
    public void The_research_button_that_she_asks_for_is_not_behind_her_words()
    {
        using var school = new School("research");
        school.PlayUntil("she asks for the research button", () => Hands.InFront<TutorialSpeechModal>()?.MessageId == "tutor_research_2");
        school.Game.Run(1);

        var bubble = (UiObject)(Hands.InFront<TutorialSpeechModal>()?.MessageLabel.SceneObject.Parent ?? throw new InvalidOperationException());
        var button = (UiObject)(Scenes.Find<Game.UI.EngineeringBureau.EngineeringBureauModal>()?.ResearchButton.SceneObject
            ?? throw new InvalidOperationException("No workshop window"));
        Assert.False(bubble.ScreenRect.Overlaps(button.ScreenRect), $"The words at {bubble.ScreenRect} cover the button at {button.ScreenRect}");
        Assert.True(Screen.Area.Contains(bubble.ScreenRect.Center));

        // Nor do she or her words cover the money and the crystals, which the research is paid with.
        var speech = (UiObject)Hands.InFront<TutorialSpeechModal>()!.Row!;
        Assert.All(School.Hud.FindAllInChildren<Core.Trade.UI.MoneyIndicator>(), figure =>
        {
            var place = ((UiObject)figure.SceneObject).ScreenRect;
            Assert.False(speech.ScreenRect.Overlaps(place), $"The speech at {speech.ScreenRect} covers {figure.SceneObject.Name} at {place}");
        });

        // The button works while she bids the player press it: a click on it ends her line and opens the list.
        school.Game.RunUntil("her line is all there", () => Hands.InFront<TutorialSpeechModal>() is { IsTyping: false }, withinSeconds: 10);
        school.Bot.Hands.Player.ClickAt(button.ScreenRect.Center);
        school.Game.Run(0.5);
        Assert.NotNull(Scenes.Find<Game.UI.EngineeringBureau.ResearchModal>());
        school.Finish("research");
    }

    [Fact]
    public void The_money_and_the_round_buttons_are_on_show_from_the_first_word()
    {
        using var school = new School();
        school.PlayUntilShown<TutorialSpeechModal>();
        Assert.True(School.Hud.FindChild(Content.UI.Hud.Figures)?.IsActiveInHierarchy);

        var buttons = RoundButtons().ToList();
        Assert.Contains(buttons, button => button.SceneObject.Name == Content.UI.Hud.StaffButton);
        Assert.Empty(buttons.Select(button => (UiObject)button.SceneObject)
            .Where(button => button.WorldScale != Vector3.One || !Screen.Area.Contains(button.ScreenRect.Min)
                || !Screen.Area.Contains(button.ScreenRect.Max))
            .Select(button => button.Path));
    }

    /// <summary>
    /// At each of her lines in the first lessons, one of the round buttons is clicked in turn (her scenes take them away with the
    /// figures): it says why it refuses, where her words leave the note clear and in sight for as long as it is read, her line
    /// stays, and no window opens. The staff button is the hire lesson's own.
    /// </summary>
    [Fact]
    public void A_round_button_clicked_during_the_first_lessons_says_why_and_opens_nothing()
    {
        using var school = new School();
        var modals = Scenes.Find<UIScope>()!.Scope.Resolve<Core.UI.IModalsController>();
        var (probed, faults, turn) = (new HashSet<string>(), new List<string>(), 0);
        school.PlayUntil("the end of the quest lesson", () => school.Tutorial.IsFinished("quest"), () =>
        {
            if (Lessons.Current is not { ScenarioName: var lesson } || Hands.InFront<TutorialSpeechModal>() is not { } speech)
                return;
            var moment = $"{lesson}: {speech.MessageId}";
            // Once her box is in place, and not on a button that fades out of its way meanwhile: its note goes with it.
            if (probed.Contains(moment) || speech.SceneObject.Require<Core.UI.CanvasModal>().ModalGroup is { Alpha: < 1 })
                return;
            var shown = UiSystem.Current.Snapshot().Where(placed => placed.Alpha > 0.99f && placed.Graphic.Alpha > 0)
                .Select(placed => placed.Graphic.SceneObject).ToHashSet();
            var covered = speech.SceneObject.Require<HudCover>().Paths.Select(path => School.Hud.FindChild(path)).OfType<SceneObject>().ToList();
            var buttons = RoundButtons().Where(button => shown.Contains(button.SceneObject) && !covered.Exists(button.SceneObject.IsInside)
                && !(lesson == "hire" && button.SceneObject.Name == Content.UI.Hud.StaffButton)).ToList();
            if (buttons.Count == 0)
                return;

            probed.Add(moment);
            var button = buttons[turn++ % buttons.Count];
            var before = modals.Stack.ToList();
            var note = button.SceneObject.Find<Core.UI.ButtonToolTip>()?.ToolTip;
            school.Bot.Hands.Player.ClickAt(((UiObject)button.SceneObject).ScreenRect.Center);
            school.Game.Step();
            var reason = note?.SceneObject.FindInChildren<LocalizeText>()?.Id;
            school.Game.Run(0.5);
            var isDrawn = note is not null && UiSystem.Current.Snapshot()
                .Any(placed => placed.Alpha > 0.5f && placed.Graphic.SceneObject.IsInside(note.SceneObject));
            if (note is null || note.Alpha < 0.5f || !isDrawn || reason != "tutor_locked")
                faults.Add($"{moment}: {button.SceneObject.Path} said nothing ({reason})");
            else if (Hands.InFront<TutorialSpeechModal>()?.MessageId != speech.MessageId)
                faults.Add($"{moment}: {button.SceneObject.Path} moved her words on");
            else if (Hands.InFront<TutorialSpeechModal>()?.MessageLabel.SceneObject.Parent is UiObject bubble
                && bubble.ScreenRect.Overlaps(((UiObject)note.SceneObject).ScreenRect))
                faults.Add($"{moment}: her words at {bubble.ScreenRect} hide the note at {((UiObject)note.SceneObject).ScreenRect}");
            faults.AddRange(modals.Stack.Except(before).Where(window => window.SceneObject.Find<TutorialSpeechModal>() is null
                    && window.SceneObject.Find<CutsceneModal>() is null && window.SceneObject.Find<AreaModal>() is null)
                .Select(window => $"{moment}: {button.SceneObject.Path} opened {window.SceneObject.Name}"));
        });

        Assert.Equal(["registration", "upgrade", "build", "hire", "quest"], probed.Select(moment => moment[..moment.IndexOf(':')]).Distinct());
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>A second click while the note fades keeps it whole for as long again: the player has not read it yet.</summary>
    [Fact]
    public void A_locked_control_clicked_again_says_why_again()
    {
        using var school = new School();
        var speech = school.PlayUntilShown<TutorialSpeechModal>();
        school.Game.RunUntil("her line is all there", () => speech.IsTyping is false, withinSeconds: 10);
        var button = RoundButtons().First();
        var note = button.SceneObject.Require<Core.UI.ButtonToolTip>().ToolTip;

        school.Bot.Hands.Player.ClickAt(((UiObject)button.SceneObject).ScreenRect.Center);
        school.Game.Run(1.75);
        Assert.InRange(note.Alpha, 0.1f, 0.9f);
        school.Bot.Hands.Player.ClickAt(((UiObject)button.SceneObject).ScreenRect.Center);
        school.Game.Run(0.9);
        Assert.True(note.Alpha > 0.9f, $"The note stands at {note.Alpha} after the second click");

        Assert.Equal("tutor_registration_0", speech.MessageId);
    }

    /// <summary>The round buttons at the bottom of the HUD, but for those that lessons bring in later with her words.</summary>
    private static IEnumerable<Button> RoundButtons()
    {
        string[] later = [$"{Hud.Buttons}/map", $"{Hud.Buttons}/profiles", $"{Hud.Buttons}/research", $"{Hud.Extras}/Events"];
        return new[] { Hud.Buttons, Hud.Extras }.Select(row => School.Hud.FindChild(row) ?? throw new InvalidOperationException($"No {row}"))
            .SelectMany(row => row.FindAllInChildren<Button>())
            .Where(button => button.SceneObject.IsActiveInHierarchy
                && !Array.Exists(later, path => School.Hud.FindChild(path) is { } part && button.SceneObject.IsInside(part)));
    }

    [Fact]
    public void A_speech_starts_typing_as_soon_as_its_box_is_in_place()
    {
        using var school = new School();
        var speech = school.PlayUntilShown<TutorialSpeechModal>();

        school.Game.Run(0.3);

        Assert.InRange(speech.MessageLabel.VisibleCharacters, 1, int.MaxValue);
    }

    /// <summary>The special guest's scene comes by itself, over the HUD as the player left it.</summary>
    [Theory]
    [InlineData("registration")]
    [InlineData("guestspecial")]
    public void The_bars_of_a_cutscene_cut_nothing_of_the_HUD_in_half(string lesson)
    {
        using var school = new School(lesson);
        var cutscene = school.PlayUntilShown<CutsceneModal>();

        // Also in its first moment, while a window that comes by itself still lets the pointer through to the HUD.
        foreach (var seconds in (double[])[0.1, 1])
        {
            school.Game.Run(seconds);
            var bars = cutscene.SceneObject.Children.Where(part => part.Name == "Letterbox" && part.IsActiveInHierarchy)
                .Select(bar => ((UiObject)bar).ScreenRect).ToList();
            var cut = UiSystem.Current.Snapshot()
                .Where(placed => placed.Alpha > 0 && placed.Graphic.Alpha > 0 && placed.Graphic.SceneObject.IsInside(School.Hud))
                .Where(placed => bars.Exists(bar => bar.Intersect(placed.Graphic.Ui.ScreenRect) is { IsEmpty: false } under
                    && under != placed.Graphic.Ui.ScreenRect))
                .Select(placed => placed.Graphic.Ui.Path).ToList();
            Assert.Empty(cut);
            if (seconds >= 1)
                Assert.Equal(2, bars.Count);
        }
    }

    /// <summary>A name over the scene that the camera brings under a bar fades out there, as under the HUD, and is not cut in half.</summary>
    [Fact]
    public void Names_over_the_scene_fade_where_they_run_into_the_bars_of_a_cutscene()
    {
        using var school = new School("registration");
        var cutscene = school.PlayUntilShown<CutsceneModal>();
        school.Game.Run(1);
        var bars = cutscene.SceneObject.Children.Where(part => part.Name == "Letterbox" && part.IsActiveInHierarchy)
            .Select(bar => ((UiObject)bar).ScreenRect).ToList();
        var (name, anchor) = Scenes.FindAll<Core.UI.WorldAnchor>().Where(tag => tag.Anchor is not null && tag.SceneObject is UiObject
                && tag.SceneObject.FindInParents<Core.UI.CanvasModal>() is null
                && !tag.SceneObject.SelfAndDescendants().Any(part => part.Find<Engine.IPointerClickHandler>() is not null))
            .Select(tag => ((UiObject)tag.SceneObject, tag.Anchor!)).First();
        var camera = school.Game.Get<Game.View.Cameras.CameraController>();
        camera.SetFollow();
        camera.SetTarget(anchor, new Vector2(0.5f, 0.14f));
        school.Game.Run(1);

        var under = bars.Where(bar => bar.Overlaps(name.ScreenRect)).ToList();
        Assert.True(under.Count > 0, $"{name.Path} at {name.ScreenRect}, bars {string.Join(";", bars)}");
        Assert.Equal(0, name.Require<UiGroup>().Alpha);
    }

    [Fact]
    public void A_tap_completes_the_text_and_only_the_next_one_moves_on()
    {
        // The hire lesson opens with three lines in one speech, while the lodge creeps on.
        using var school = new School("hire");
        school.Game.RunUntil("the first line", () => Hands.InFront<TutorialSpeechModal>() is { IsTyping: true });
        var speech = Hands.InFront<TutorialSpeechModal>() ?? throw new InvalidOperationException("No speech");
        var first = speech.MessageLabel.Text;

        school.Bot.Hands.Player.ClickAt(Hands.Middle);
        Assert.Equal((first, false), (speech.MessageLabel.Text, speech.IsTyping));
        school.Bot.Hands.Player.ClickAt(Hands.Middle);
        var second = speech.MessageLabel.Text;
        Assert.NotEqual(first, second);

        school.Game.Run(3);
        Assert.Equal((second, false), (speech.MessageLabel.Text, speech.IsTyping));
        Assert.InRange(FrameTime.Scale, 0, 0.1f);
    }

    [Fact]
    public void A_click_on_the_button_that_her_line_asks_for_ends_the_line_and_opens_its_window()
    {
        using var school = new School("hire");
        school.PlayUntil("she asks for the staff list", () => Hands.InFront<TutorialSpeechModal>()?.MessageId == "tutor_hire_2");
        school.Game.Run(1);

        var staff = (UiObject)(School.Hud.FindChild($"{Content.UI.Hud.Buttons}/{Content.UI.Hud.StaffButton}")
            ?? throw new InvalidOperationException("No staff button"));
        school.Bot.Hands.Player.ClickAt(staff.ScreenRect.Center);
        school.Game.Run(0.5);

        Assert.NotNull(Scenes.Find<Game.UI.Units.UnitsStaffModal>());
        Assert.Null(Hands.InFront<TutorialSpeechModal>());
        school.Finish("hire");
    }

    /// <summary>"Open the staff list", "Press Research": the hand is on the button while she says so, not a click later.</summary>
    [Theory]
    [InlineData("hire", "tutor_hire_2")]
    [InlineData("research", "tutor_research_2")]
    public void The_hand_is_on_the_button_that_her_line_asks_for_while_she_says_so(string lesson, string line)
    {
        using var school = new School(lesson);
        school.PlayUntil("she asks for the button", () => Hands.InFront<TutorialSpeechModal>()?.MessageId == line);
        school.Game.Run(1);

        var asked = Hands.InFront<TutorialSpeechModal>()?.AskedFor ?? throw new InvalidOperationException($"{line} asks for no button");
        Assert.Contains(Scenes.FindAll<Finger>(), finger => finger.SceneObject.Parent == asked.SceneObject
            && finger.Glove is UiObject { IsActiveInHierarchy: true });
        school.Finish(lesson);
    }

    [Theory]
    [InlineData("build", "tutor_build_0", typeof(Game.UI.Modules.ModuleConstructionModal))]
    [InlineData("upgrade", "tutor_upgrade_0", typeof(Game.UI.Modules.ModuleUpgradeModal))]
    [InlineData("research", "tutor_research_1", typeof(Game.UI.EngineeringBureau.EngineeringBureauModal))]
    [InlineData("profile", "tutor_profile_0", typeof(Game.UI.Units.UnitSummaryModal))]
    [InlineData("inspection", "tutor_inspection_7", typeof(Game.UI.Units.UnitSummaryModal))]
    public void A_click_on_the_thing_of_the_scene_that_her_line_asks_for_ends_the_line_and_opens_its_window(
        string lesson, string line, Type window)
    {
        using var school = new School(lesson);
        school.PlayUntil("the lesson", () => Lessons.Current?.ScenarioName == lesson);

        // Read up to her line by clicks on the speech, far from what the line speaks of; the bot would click the thing itself.
        school.Game.RunUntil("she asks for the click", () =>
        {
            if (Hands.InFront<TutorialSpeechModal>() is { IsTyping: false } speech && speech.MessageId != line)
                school.Bot.Hands.Player.ClickAt(((UiObject)speech.MessageLabel.SceneObject).ScreenRect.Center);
            return Hands.InFront<TutorialSpeechModal>()?.MessageId == line;
        }, withinSeconds: 600);
        school.Game.RunUntil("her line is all there", () => Hands.InFront<TutorialSpeechModal>() is { IsTyping: false }, withinSeconds: 10);
        school.Game.Run(0.5);

        // "This one": the finger and the lit area are on it while she says so, and the click that she asks for lies in the light.
        var lit = Scenes.Find<AreaModal>()?.Area.ScreenRect ?? throw new InvalidOperationException($"Nothing is lit as she says {line}");

        // The dimmer lies over the world's markers, as a window's does, and under her words.
        var dimmer = Scenes.Find<AreaModal>()!.SceneObject.Require<UiLayer>().EffectiveOrder;
        var words = Hands.InFront<TutorialSpeechModal>()!.SceneObject.Require<UiLayer>().EffectiveOrder;
        var over = Scenes.FindAll<UiLayer>().Where(layer => layer.SceneObject.Name is "Overlays" or "Tag" && layer.EffectiveOrder >= dimmer)
            .Select(layer => $"{layer.SceneObject.Path} at {layer.EffectiveOrder}").ToList();
        Assert.True(over.Count == 0 && dimmer < words, $"The dimmer at {dimmer}, her words at {words}; over the dimmer: {string.Join(", ", over)}");
        var tip = Scenes.FindAll<Finger>().Where(finger => finger.SceneObject is not UiObject)
            .Select(finger => Engine.Rendering.Camera.Main!.WorldToScreenPoint(finger.SceneObject.Position)).ToList();
        Assert.True(tip.Exists(lit.Contains), $"No finger in the lit area {lit}: {string.Join(", ", tip)}");

        // Where the camera has put what she speaks of: the room it stands on, or the guest it follows.
        var controller = Scenes.Find<Game.View.Cameras.CameraController>() ?? throw new InvalidOperationException("No camera");
        var target = Scenes.FindAll<Game.View.Modules.ModuleView>().Where(room => controller.HasTarget(room.SceneObject))
            .Select(room => room.SceneObject.ToWorld(room.LocalBounds.Center))
            .Concat(Scenes.FindAll<Game.View.Units.UnitView>().Where(guest => controller.HasTarget(guest.SceneObject))
                .Select(guest => guest.SceneObject.Position))
            .Cast<Vector3?>().FirstOrDefault() ?? throw new InvalidOperationException("The camera has no target");
        school.Bot.Hands.Player.ClickAt(controller.Camera.WorldToScreenPoint(target));
        school.Game.RunUntil("the window opens", () => Scenes.FindAll<Component>().Any(window.IsInstanceOfType), withinSeconds: 3);

        Assert.Null(Scenes.Find<AreaModal>());
        Assert.NotEqual(line, Hands.InFront<TutorialSpeechModal>()?.MessageId);
        school.Finish(lesson);
    }

    [Fact]
    public void The_statue_is_in_sight_from_the_line_that_speaks_of_it()
    {
        using var school = new School("inspection");
        school.PlayUntil("she speaks of the statue", () => Hands.InFront<TutorialSpeechModal>()?.MessageId == "tutor_inspection_0");
        school.Game.Run(1.5);

        var statue = Scenes.FindAll<Game.View.Units.UnitView>().Single(view => view.IsFatal);
        var place = Engine.Rendering.Camera.Main!.WorldToScreenPoint(statue.SceneObject.Position);
        var words = ((UiObject)Hands.InFront<TutorialSpeechModal>()!.MessageLabel.SceneObject.Parent!).ScreenRect;
        Assert.True(Screen.Area.Inflate(-16).Contains(place) && !words.Contains(place), $"The statue is at {place}, her words at {words}");
        school.Finish("inspection");
    }

    [Fact]
    public void The_research_lessons_last_line_bids_the_player_start_one_with_the_button_that_works()
    {
        using var school = new School("research");
        school.PlayUntil("she bids the player start one", () => Hands.InFront<TutorialSpeechModal>()?.MessageId == "tutor_research_5");
        school.Game.Run(1);

        var start = Scenes.FindAll<Game.UI.EngineeringBureau.ResearchAreaCard>().First().ResearchButton;
        Assert.True(start.IsInteractable);
        Assert.Contains(Scenes.FindAll<Finger>(), finger => finger.SceneObject.Parent == start.SceneObject);
        school.Bot.Hands.Player.ClickAt(((UiObject)start.SceneObject).ScreenRect.Center);
        school.Game.Step(3);

        Assert.False(start.SceneObject.IsActiveInHierarchy, "The research has not started");
        Assert.NotEqual("tutor_research_5", Hands.InFront<TutorialSpeechModal>()?.MessageId);
        school.Finish("research");
        school.AssertPlayerIsFree();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_locked_button_clicked_during_her_line_says_why_where_the_finger_leaves_it_clear(bool isClose)
    {
        using var school = new School("research");
        school.PlayUntil("she asks for the research button", () => Hands.InFront<TutorialSpeechModal>()?.MessageId == "tutor_research_2");
        school.Game.Run(1);
        var bureau = Scenes.Find<Game.UI.EngineeringBureau.EngineeringBureauModal>() ?? throw new InvalidOperationException("No workshop window");
        var locked = bureau.SceneObject.FindAllInChildren<Button>().First(button => button == bureau.CloseButton == isClose
            && button.SceneObject.IsActiveInHierarchy && !button.IsInteractable && button.SceneObject.Find<Core.UI.ButtonToolTip>() is not null);
        var note = locked.SceneObject.Find<Core.UI.ButtonToolTip>()!.ToolTip;

        school.Bot.Hands.Player.ClickAt(((UiObject)locked.SceneObject).ScreenRect.Center);
        school.Game.Run(0.5);

        Assert.True(note.Alpha > 0.5f, $"{locked.SceneObject.Path} said nothing");
        Assert.Equal("tutor_locked", note.SceneObject.FindInChildren<LocalizeText>()?.Id);
        Assert.Equal("tutor_research_2", Hands.InFront<TutorialSpeechModal>()?.MessageId);
        school.Bot.Hands.Player.ClickAt(Hands.Middle);
        school.Bot.Hands.Player.ClickAt(Hands.Middle);
        Assert.NotEqual("tutor_research_2", Hands.InFront<TutorialSpeechModal>()?.MessageId);

        // The hand now points at the button that she asked for, and leaves the note clear.
        school.Game.RunUntil("the finger is up", () => Scenes.Find<Finger>()?.Glove is UiObject { IsActiveInHierarchy: true }, withinSeconds: 3);
        school.Game.Run(0.3);
        var glove = ((UiObject)Scenes.Find<Finger>()!.Glove!).ScreenRect;
        var words = ((UiObject)note.SceneObject).ScreenRect;
        Assert.False(glove.Overlaps(words), $"The hand at {glove} covers the note at {words}");
        school.Finish("research");
    }

    [Fact]
    public void In_a_full_house_the_undertakers_first_statue_is_one_of_its_guests_and_no_guest_over_the_places()
    {
        using var school = new School("inspection");
        var units = school.Game.Get<UnitsController>();
        FullHouse.CheckIn();
        var guests = units.Get(Groups.Guests).ToList();

        school.PlayUntilShown<TutorialSpeechModal>();
        var statue = Assert.Single(school.Game.Get<NecessitiesController>().FatalUnits);
        Assert.Contains(statue, guests);
        Assert.True(units.GetCountAll(Groups.Guests) <= units.GetCapacity(Groups.Guests),
            $"{units.GetCountAll(Groups.Guests)} guests for {units.GetCapacity(Groups.Guests)} places");
        school.Finish("inspection");
    }

    [Fact]
    public void The_undertakers_first_call_finds_one_statue_and_takes_it_away()
    {
        using var school = new School("inspection");
        var needs = school.Game.Get<NecessitiesController>();

        school.PlayUntilShown<TutorialSpeechModal>();
        var statue = Assert.Single(needs.FatalUnits);
        school.PlayUntilShown<AreaModal>();

        Assert.False(school.Game.Get<UnitsController>().Contains(statue));
        school.Bot.Hands.Player.ClickAt(Screen.Size / 8);
        school.Game.Step(2);
        Assert.NotNull(Hands.InFront<AreaModal>());
    }

    [Theory]
    [InlineData("profile")]
    [InlineData("inspection")]
    public void The_lit_tap_area_goes_with_the_guest_that_the_finger_follows(string lesson)
    {
        using var school = new School(lesson);
        var window = school.PlayUntilShown<AreaModal>();
        var camera = Engine.Rendering.Camera.Main ?? throw new InvalidOperationException("No camera");
        school.Game.Run(1);
        var finger = Scenes.Find<Finger>() ?? throw new InvalidOperationException("No finger");

        // The camera trails a guest on the move, and stops at the lodge's edge: the guest walks out of the middle of the screen.
        var controller = Scenes.Find<Game.View.Cameras.CameraController>() ?? throw new InvalidOperationException("No camera");
        controller.SetFree(false);
        controller.SceneObject.Position += Vector3.Transform(Vector3.UnitX, controller.SceneObject.Rotation) * controller.Size * 0.6f;
        school.Game.Step();

        var tip = camera.WorldToScreenPoint(finger.SceneObject.Position);
        Assert.True(window.Area.ScreenRect.Contains(tip), $"The finger is at {tip}, the tap area at {window.Area.ScreenRect}");
        school.Bot.Hands.Player.ClickAt(tip);
        school.Game.Step(2);
        Assert.Equal(1, window.TapCount);
    }

    [Fact]
    public void Her_box_comes_in_with_its_first_letters_when_a_lesson_starts_by_itself()
    {
        using var school = new School("research");
        school.Game.Grant(Modules.EngineeringBureau);
        school.Game.FrameSeconds = 1 / 60.0;
        var empty = new List<string>();

        school.Game.RunUntil("her first line is all there", () =>
        {
            // The workshop's notice comes first, as soon as the HUD is on top.
            if (Hands.InFront<Game.UI.Modules.NewBuildingPopupModal>() is not null)
                school.Bot.Hands.Player.Press(Key.Escape);
            if (Hands.InFront<TutorialSpeechModal>() is not { } speech)
                return false;
            var bubble = speech.MessageLabel.SceneObject.Parent!;
            if (speech.MessageLabel.VisibleCharacters == 0 && UiSystem.Current.Snapshot()
                    .Any(placed => placed.Alpha > 0 && placed.Graphic.SceneObject.IsInside(bubble)))
                empty.Add($"{FrameTime.RealTime:0.00}s");
            return !speech.IsTyping;
        });

        Assert.True(empty.Count == 0, $"Her box is drawn empty at {string.Join(", ", empty)}");
    }

    [Fact]
    public void Her_box_lies_clear_of_the_guests_window_whose_character_she_bids_the_player_look_at()
    {
        using var school = new School("profile");
        school.PlayUntil("she speaks of the character", () => Hands.InFront<TutorialSpeechModal>()?.MessageId == "tutor_profile_1");
        school.Game.Run(1);

        var speech = Hands.InFront<TutorialSpeechModal>()!;
        var window = Scenes.Find<Game.UI.Units.UnitSummaryModal>()?.Panel.ScreenRect ?? throw new InvalidOperationException("No guest's window");
        foreach (var part in new[] { ((UiObject)speech.MessageLabel.SceneObject.Parent!).ScreenRect, ((UiObject)speech.ScenePlace).ScreenRect })
            Assert.False(part.Overlaps(window), $"Her box at {part} lies over the guest's window at {window}");
        school.Finish("profile");
    }

    [Fact]
    public void When_the_guest_she_asks_for_leaves_during_her_line_nothing_of_the_line_stays()
    {
        using var school = new School("profile");
        school.PlayUntil("she asks for the tap", () => Hands.InFront<TutorialSpeechModal>()?.MessageId == "tutor_profile_0");
        Assert.NotEqual(1, FrameTime.Scale);

        var units = school.Game.Get<UnitsController>();
        foreach (var guest in units.Get(Groups.Guests).ToList())
            units.Remove(guest);
        school.Game.Step(3);

        Assert.DoesNotContain(Scenes.FindAll<TutorialSpeechModal>(), speech => speech.MessageId == "tutor_profile_0");
        Assert.Equal(1, FrameTime.Scale);
        Assert.All(Scenes.FindAll<AreaModal>(), area => Assert.True(
            area.SceneObject.Require<UiLayer>().SortingOrder < School.Hud.Require<Core.UI.CanvasModal>().DrawOrder,
            "A lit area stays over the HUD"));
    }

    [Fact]
    public void A_lesson_that_comes_by_itself_lets_the_click_under_way_land_first()
    {
        using var school = new School("inspection");
        var (arriving, frame) = (false, 0);
        var undertakers = Scenes.Find<Game.View.Units.FatalUnitsRemovalView>() ?? throw new InvalidOperationException("No undertakers");
        var since = 0.0;
        undertakers.OnArriveBegin.AddListener(() => (arriving, since) = (true, FrameTime.RealTime));
        school.Game.SkipTo(14, 40);

        // The player is on the way to the staff button as the undertakers come.
        school.Game.RunUntil("the undertakers come", () => Move() && arriving);
        while (FrameTime.RealTime < since + 1)
        {
            Move();
            school.Game.Step();
            Assert.Null(Scenes.Find<TutorialSpeechModal>());
        }

        school.Bot.Hands.Player.Click(School.Hud.FindChild($"{Hud.Buttons}/{Hud.StaffButton}") ?? throw new InvalidOperationException("No staff button"));
        school.Game.Step(2);
        Assert.NotNull(Scenes.Find<Game.UI.Units.UnitsStaffModal>());
        school.Bot.Hands.Player.Press(Key.Escape);
        school.Game.RunUntil("the lesson speaks", () => Scenes.Find<TutorialSpeechModal>() is not null, withinSeconds: 3);
        school.Finish("inspection");

        bool Move()
        {
            if (!Hands.IsAtHud)
                school.Bot.Hands.Player.Press(Key.Escape);
            school.Bot.Hands.Player.MoveTo(Hands.Middle + new Vector2(++frame % 2, 0));
            return true;
        }
    }

    /// <summary>
    /// The pointer has rested, and the click comes in the first instant of the lesson; or the player, on the way to the button as
    /// the lesson comes, clicks a moment later.
    /// </summary>
    [Theory]
    [InlineData("inspection", typeof(TutorialSpeechModal), 0)]
    [InlineData("guestspecial", typeof(CutsceneModal), 0)]
    [InlineData("inspection", typeof(TutorialSpeechModal), 1.5)]
    [InlineData("guestspecial", typeof(CutsceneModal), 1.5)]
    public void A_click_as_a_lesson_comes_by_itself_lands_where_it_was_aimed(string lesson, Type first, double onTheWay)
    {
        using var school = new School(lesson);
        school.Game.SkipTo(14, 40);
        var staff = School.Hud.FindChild($"{Hud.Buttons}/{Hud.StaffButton}") ?? throw new InvalidOperationException("No staff button");
        var units = school.Game.Get<UnitsController>();
        if (units.GetCountAll(Groups.Guests) >= units.GetCapacity(Groups.Guests))
            units.Remove(units.Get(Groups.Guests).First());
        var frame = 0;
        school.Bot.Hands.Player.MoveTo(Hands.Middle);
        school.Game.RunUntil("the lesson comes", () => Scenes.FindAll<Component>().Any(first.IsInstanceOfType), withinSeconds: 900);
        for (var until = FrameTime.RealTime + onTheWay; FrameTime.RealTime < until; school.Game.Step())
            Move();

        school.Bot.Hands.Player.Click(staff);
        school.Game.Step(2);

        Assert.NotNull(Hands.InFront<Game.UI.Units.UnitsStaffModal>());
        school.Game.RunUntil("the lesson comes again, once the windows are closed", () =>
        {
            if (!Hands.IsAtHud && Hands.InFront<Component>() is { } front && !first.IsInstanceOfType(front))
                school.Bot.Hands.Player.Press(Key.Escape);
            return Scenes.FindAll<Component>().Any(first.IsInstanceOfType);
        }, withinSeconds: 10);
        school.Finish(lesson);

        void Move() => school.Bot.Hands.Player.MoveTo(Hands.Middle + new Vector2(++frame % 2, 0));
    }

    [Fact]
    public void A_lesson_that_comes_by_itself_waits_for_the_player_to_close_their_window()
    {
        using var school = new School("inspection");
        var undertakers = Scenes.Find<Game.View.Units.FatalUnitsRemovalView>() ?? throw new InvalidOperationException("No undertakers");
        var arriving = false;
        undertakers.OnArriveBegin.AddListener(() => arriving = true);
        var player = school.Bot.Hands.Player;
        // The lesson before keeps this corner of the HUD hidden, out of the pointer's reach; the shop is opened as its button would.
        (School.Hud.FindChild($"{Hud.Extras}/shop") ?? throw new InvalidOperationException("No shop button")).Require<Button>().OnClick.Raise();
        school.Game.SkipTo(14, 40);
        school.Game.RunUntil("the undertakers come", () => arriving);

        var shop = Scenes.Find<Game.UI.Shop.ShopModal>() ?? throw new InvalidOperationException("The shop has gone");
        school.Game.Run(5);
        Assert.True(shop.IsActiveAndEnabled);
        Assert.Null(Scenes.Find<TutorialSpeechModal>());
        var modals = Scenes.Find<Game.UI.UIScope>()!.Scope.Resolve<Core.UI.IModalsController>();
        for (; modals.Stack[^1].SceneObject != shop.SceneObject; school.Game.Run(1))
            player.Press(Key.Escape);
        var tab = shop.Categories.Select(category => category.Button).Last(button => button is { Interactable: true })!;
        player.Click(tab);
        school.Game.Run(1);
        Assert.False(tab.Interactable);

        player.Press(Key.Escape);
        school.Game.RunUntil("the lesson speaks", () => Scenes.Find<TutorialSpeechModal>() is not null, withinSeconds: 3);
        school.Finish("inspection");
    }

    [Fact]
    public void The_research_lesson_lets_the_player_finish_what_they_are_doing_as_the_workshop_stands()
    {
        using var school = new School("research");
        var player = school.Bot.Hands.Player;
        school.Game.Run(1);
        var staff = School.Hud.FindChild($"{Hud.Buttons}/{Hud.StaffButton}") ?? throw new InvalidOperationException("No staff button");
        player.Click(staff);
        school.Game.Grant(Modules.EngineeringBureau);
        school.Game.Run(3);
        Assert.Null(Scenes.Find<TutorialSpeechModal>());

        // Closed, and then the workshop's notice, which comes as soon as the HUD is on top; on the way to another button, whose
        // click the lesson must not take.
        player.Press(Key.Escape);
        school.Game.RunUntil("the workshop is announced", () => Hands.InFront<Game.UI.Modules.NewBuildingPopupModal>() is not null, withinSeconds: 3);
        player.Press(Key.Escape);
        var frame = 0;
        for (var until = FrameTime.RealTime + 1; FrameTime.RealTime < until; school.Game.Step())
        {
            player.MoveTo(Hands.Middle + new Vector2(++frame % 2, 0));
            Assert.Null(Scenes.Find<TutorialSpeechModal>());
        }

        player.Click(staff);
        school.Game.Step(2);
        Assert.NotNull(Hands.InFront<Game.UI.Units.UnitsStaffModal>());
        player.Press(Key.Escape);
        school.Game.RunUntil("the lesson speaks", () => Scenes.Find<TutorialSpeechModal>() is not null, withinSeconds: 3);
    }

    [Fact]
    public void The_special_guest_is_ringed_on_screen_while_the_lesson_speaks_of_them()
    {
        using var school = new School("guestspecial");
        school.PlayUntilShown<TutorialSpeechModal>();
        school.Game.Run(1);

        var place = ((UiObject)Assert.Single(Rings()).SceneObject).ScreenRect;
        Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(place.Center), $"The ring is at {place}");

        school.Finish("guestspecial");
        Assert.Empty(Rings());

        // Over a special guest, and not the guest's own badge.
        static IEnumerable<Core.UI.WorldAnchor> Rings() => Scenes.FindAll<Core.UI.WorldAnchor>().Where(anchor => anchor.IsActiveAndEnabled
            && anchor.Anchor?.FindInParents<Game.View.Units.UnitView>() is { } guest && guest.IsContained(Groups.SpecialGuests)
            && anchor.SceneObject.FindInParents<Game.UI.Units.UnitOverlay>() is null);
    }

    [Fact]
    public void Every_brawl_is_framed_until_it_is_decided()
    {
        using var game = TestGame.Start();
        FullHouse.FitOut(1);
        FullHouse.CheckIn();
        var (battles, units) = (game.Get<BattlesController>(), game.Get<UnitsController>());

        for (var brawls = 0; brawls < 2; brawls++)
        {
            FullHouse.Hire();
            battles.StartNecessityBattle(Groups.Guests);
            var brawl = battles.NecessityBattles.Single();
            brawl.AddParticipant(units.Get(Groups.Guests).First());
            brawl.AddParticipant(units.Get(Units.Warden)[0]);
            game.Step(7);
            Assert.NotNull(Scenes.FindByName("Battle frame"));

            units.Get(Units.Warden).ToList().ForEach(warden => units.Remove(warden));
            game.RunUntil("the frame is gone", () => Scenes.FindByName("Battle frame") is null);
            game.RunUntil("the brawl is over", () => battles.NecessityBattles.Count == 0);
        }
    }

    [Fact]
    public void The_garden_is_introduced_there_and_only_once()
    {
        using var school = new School("gardenEvent");
        school.Game.Get<TimeController>().Slot.FirstSessionStartTime.Value -= TimeSpan.FromDays(1);
        school.AssertPlayerIsFree();

        school.Game.Travel(Locations.MidnightGarden);
        Assert.Contains("Mrs Thistlewick", Player.ReadScreen());
        Assert.Equal(0, FrameTime.Scale);

        // Leaving in the middle must not stop the next lodge's clock.
        school.Game.Travel(Locations.MossyHollow);
        school.AssertPlayerIsFree();
        school.Game.Travel(Locations.MidnightGarden);
        school.Finish("gardenEvent");
        school.AssertPlayerIsFree();

        school.Game.Relaunch();
        Assert.Null(Lessons.Current);
    }
}
