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

    /// <summary>The row grows as the workshop adds its button; the box narrows beside it.</summary>
    [Fact]
    public void Her_box_at_the_bottom_ends_short_of_every_round_button_however_long_their_row()
    {
        // The first lesson that speaks with the HUD in sight.
        using var school = new School("hire");
        var speech = school.PlayUntilShown<TutorialSpeechModal>();
        var (buttons, row) = ((UiObject)School.Hud.FindChild(Hud.Buttons)!, speech.Row!);
        School.Hud.FindChild($"{Hud.Buttons}/research")!.IsActive = true;
        school.Game.Run(0.5);
        Assert.True(buttons.ScreenRect.Min.X > row.ScreenRect.Max.X,
            $"Her row {row.ScreenRect} runs into the buttons at {buttons.ScreenRect}");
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
        school.Game.RunUntil("the finger is on a card",
            () => Scenes.Find<Finger>()?.SceneObject.FindInParents<Game.UI.Units.Profiles.ProfileAvailabilityUI>() is not null);
        school.Game.Step(2);

        var finger = Scenes.Find<Finger>() ?? throw new InvalidOperationException("No finger");
        var ring = ((Engine.UI.UiObject)(finger.SceneObject.FindChild("Pointer/Mark")
            ?? throw new InvalidOperationException("No ring"))).ScreenRect;
        var button = ((Engine.UI.UiObject)finger.SceneObject.FindInParents<Game.UI.Units.Profiles.ProfileAvailabilityUI>()!
            .OwnButton.SceneObject).ScreenRect;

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
            .Single(part => part.Name == "Mark"
                && part.FindInParents<Engine.UI.UiLayer>()?.SceneObject.Name == "Finger over the scene").ScreenRect;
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
        school.Game.RunUntil("the finger is in the window",
            () => Scenes.Find<Finger>()?.SceneObject.FindInParents<Game.UI.Modules.ModuleUpgradeModal>() is not null);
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
    [InlineData("quest", "Extras", "Buttons/statistics", "Buttons/outfits", "Buttons/needs")]
    [InlineData("inspection", "Countdowns/Undertakers")]
    [InlineData("profile", "Buttons/map", "Buttons/profiles", "Extras/Events")]
    public void Parts_of_the_HUD_stay_hidden_until_their_lesson_is_over(string lesson, params string[] paths)
    {
        using var school = new School(lesson);
        Assert.All(paths, path => Assert.Equal(Vector3.Zero, School.Hud.FindChild(path)?.LocalScale));

        school.Finish(lesson);

        Assert.All(paths, path => Assert.Equal(Vector3.One, School.Hud.FindChild(path)?.LocalScale));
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

    /// <summary>Without a statue the lesson adds a guest whose every need is just past fatal, also in a full house.</summary>
    [Fact]
    public void The_undertakers_first_call_without_a_statue_adds_one_guest_turned_to_stone()
    {
        using var school = new School("inspection");
        var units = school.Game.Get<UnitsController>();
        FullHouse.CheckIn();
        var guests = units.Get(Groups.Guests).ToList();

        school.PlayUntilShown<TutorialSpeechModal>();
        var statue = Assert.Single(school.Game.Get<NecessitiesController>().FatalUnits);
        Assert.DoesNotContain(statue, guests);
        Assert.Equal(guests.Count + 1, units.Get(Groups.Guests).Count());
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
    public void The_research_lesson_waits_while_a_window_of_the_players_lies_over_the_HUD()
    {
        using var school = new School("research");
        var player = school.Bot.Hands.Player;
        school.Game.Run(1);
        player.Click(School.Hud.FindChild($"{Hud.Buttons}/{Hud.StaffButton}") ?? throw new InvalidOperationException("No staff button"));
        school.Game.Grant(Modules.EngineeringBureau);
        school.Game.Run(3);
        Assert.Null(Scenes.Find<TutorialSpeechModal>());

        // The workshop's notice may come first; it is the player's window too.
        player.Press(Key.Escape);
        school.Game.RunUntil("the lesson speaks", () =>
        {
            if (Hands.InFront<Game.UI.Modules.NewBuildingPopupModal>() is not null)
                player.Press(Key.Escape);
            return Scenes.Find<TutorialSpeechModal>() is not null;
        }, withinSeconds: 5);
    }

    /// <summary>Its list is only shown: every start button in it stays inert for as long as the lesson lasts.</summary>
    [Fact]
    public void The_research_lesson_starts_no_research_itself()
    {
        using var school = new School("research");
        school.Game.Grant(Modules.EngineeringBureau);
        var (shown, usable) = (0, new HashSet<string>());
        school.PlayUntil("the end of 'research'", () => school.Tutorial.IsFinished("research"), () =>
        {
            if (Scenes.Find<Game.UI.EngineeringBureau.ResearchModal>() is not { SceneObject.IsActiveInHierarchy: true } list)
                return;
            shown++;
            usable.UnionWith(list.SceneObject.FindAllInChildren<Game.UI.EngineeringBureau.ResearchAreaCard>()
                .Select(card => card.ResearchButton).Where(button => button is { IsActiveAndEnabled: true, IsInteractable: true })
                .Select(button => button.SceneObject.Path));
        });

        Assert.InRange(shown, 1, int.MaxValue);
        Assert.Empty(usable);
    }

    /// <summary>The registration and upgrade lessons take the HUD out of sight, and the hiring lesson brings it back.</summary>
    [Theory]
    [InlineData("registration", false)]
    [InlineData("upgrade", false)]
    [InlineData("hire", true)]
    public void The_HUD_is_out_of_sight_until_the_hiring_lesson(string lesson, bool isShown)
    {
        using var school = new School(lesson);
        school.PlayUntilShown<TutorialSpeechModal>();
        Assert.Equal(isShown, School.Hud.IsActive);
    }

    /// <summary>A line that bids a tap is read to its end before the finger and the lit area come.</summary>
    [Theory]
    [InlineData("upgrade")]
    [InlineData("profile")]
    public void The_tap_that_a_line_asks_for_is_a_step_after_the_line(string lesson)
    {
        using var school = new School(lesson);
        var together = 0;
        school.PlayUntil($"the end of '{lesson}'", () => school.Tutorial.IsFinished(lesson), () =>
            together += IsUp<AreaModal>() && IsUp<TutorialSpeechModal>() ? 1 : 0);

        Assert.Equal(0, together);

        static bool IsUp<T>() where T : Component => Scenes.Find<T>() is { SceneObject.IsActiveInHierarchy: true } screen
            && screen.SceneObject.Find<Core.UI.CanvasModal>() is { IsHiding: false };
    }

    /// <summary>The first message of a window waits a second before it types; the next types at once.</summary>
    [Fact]
    public void Only_the_first_message_of_a_speech_waits_before_it_types()
    {
        using var school = new School("hire");
        school.Game.RunUntil("the first line", () => Hands.InFront<TutorialSpeechModal>() is not null);
        var speech = Hands.InFront<TutorialSpeechModal>()!;
        school.Game.Run(0.5);
        Assert.Equal(0, speech.MessageLabel.VisibleCharacters);
        school.Game.Run(0.8);
        Assert.InRange(speech.MessageLabel.VisibleCharacters, 1, int.MaxValue);

        speech.Next();
        speech.Next();
        school.Game.Run(0.2);
        Assert.InRange(speech.MessageLabel.VisibleCharacters, 1, int.MaxValue);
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
        Assert.Equal("tutor_gardenEvent_title", Hands.InFront<TutorialSpeechModal>()?.TitleLabel.Id);
        Assert.Contains("The Midnight Garden", Player.ReadScreen());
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
