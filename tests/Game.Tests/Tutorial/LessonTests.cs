/*
 * Plays the tutorial's lessons with a bot and checks what the player sees and may do at each step:
 * speeches, the pointing finger, the lit tap area, the HUD and the camera. A School opens the game
 * at one lesson or at the start of the chain; PlayUntil, PlayUntilShown and Finish let the bot act
 * up to a given moment, while Game.Run, Step and RunUntil only let time pass. Checks that must
 * hold throughout hang on a callback, either for each frame, for each turn of the bot or for each
 * of its moves, and gather their findings for one assertion at the end.
 */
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
        // The language is changed first and the game launched again, so the first lesson already
        // begins in the language under test.
        school.Game.Relaunch();
        var (told, faults) = (new List<string>(), new List<string>());
        // The callback comes while the screen still shows what the pupil is about to act on, so a
        // text can be recorded and its layout checked at the moment of reading.
        school.Bot.Pupil.OnActing.AddListener(move =>
        {
            faults.AddRange(ScreenFaults.Find());
            // The finger is checked for covering something only when no speech is in front.
            if (Hands.InFront<TutorialSpeechModal>() is null && Scenes.Find<Finger>()?.FindCovered() is { } covered)
                faults.Add(covered);
            if (move == "read")
                told.Add(Hands.InFront<TutorialSpeechModal>()?.MessageLabel.Text ?? "");
        });

        school.PlayUntil("the end", () => Lessons.AreFinished);

        // The expected texts are the keys numbered 0 to 19 of each lesson in the chain, less those
        // without a translation, so a new text has to keep its number within that range. Ten
        // characters of each are compared, and the slice throws for a shorter text.
        var written = Lessons.Chain.SelectMany(lesson => Enumerable.Range(0, 20).Select(lesson.GetLocalizationId))
            .Where(key => Localizator.IsLocalizable(key)).Select(key => Localizator.Get(key)[..10]);
        Assert.Equal(written, told.Select(text => text[..10]));
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
        school.AssertPlayerIsFree();
    }

    /// <summary>Her window holds her title and her words, and leaves the HUD beside it as it is.</summary>
    [Theory]
    [InlineData("hire")]
    [InlineData("inspection")]
    public void Her_window_shows_her_title_and_words_and_covers_nothing_of_the_HUD(string lesson)
    {
        using var school = new School(lesson);
        var speech = school.PlayUntilShown<TutorialSpeechModal>();
        // Three seconds are enough for the whole text to be typed, so the labels are read in their
        // final state.
        school.Game.Run(3);
        Assert.False(speech.IsTyping);

        var shown = speech.SceneObject.FindAllInChildren<Label>()
            .Where(label => label.SceneObject.IsActiveInHierarchy && label.Text.Length > 0).Select(label => label.SceneObject);
        // The strict comparison ignores the order but allows no additional label, so any other
        // visible text inside the window fails.
        Assert.Equivalent(new[] { speech.TitleLabel.SceneObject, speech.MessageLabel.SceneObject }, shown, strict: true);

        School.Hud.Require<DisappearWhenModalObscured>().SetObscured(false);
        school.Game.Run(1);
        // A path or group that is not found counts as fully visible here; only one that is present
        // and faded below one half fails.
        Assert.All([Hud.Extras, Hud.Countdowns], path => Assert.InRange(School.Hud.FindChild(path)?.Find<UiGroup>()?.Alpha ?? 1, 0.5f, 1));
        Assert.Equal(Vector3.One, School.Hud.FindChild($"{Hud.Countdowns}/Undertakers")?.LocalScale);
    }

    /// <summary>The row grows as the workshop adds its button; the box narrows beside it.</summary>
    [Fact]
    public void Her_box_at_the_bottom_ends_short_of_every_round_button_however_long_their_row()
    {
        // The first lesson that speaks with the HUD in sight.
        using var school = new School("hire");
        var speech = school.PlayUntilShown<TutorialSpeechModal>();
        var (buttons, row) = ((UiObject)School.Hud.FindChild(Hud.Buttons)!, speech.Row!);
        // One more button makes the row as long as it gets in this test, and the half second after
        // it gives the layout time to settle before the edges are compared.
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
        // Despite its name, "lowest" holds the amount last seen, so each fall is added up and no
        // income can hide a payment: 100, 90, 130, 120 would give 10 + 0 + 10 = 20 spent.
        school.Game.Param(Params.MoneySoft).OnChanged.AddListener(money => (spent, lowest) = (spent + Math.Max(lowest - money, 0), money));

        school.Finish("hire");

        Assert.Equal(1, school.Game.Module(Modules.Wardrobe).Level.Value);
        // Time left on the upgrade shows that the room has been ordered and is still being built,
        // unlike the wardrobe, which has already reached level 1.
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
        // The button is held down while the money and the price change, so the release completes a
        // click on a price that the player cannot pay.
        school.Game.Money = 0;
        button.Money = new Game.Data.Params.MoneyParam(Params.MoneySoft, 60);
        school.Bot.Hands.Player.Release();
        school.Game.Step(3);

        // The failed purchase must hire nobody, keep the lesson running and make the button free
        // again; otherwise the pupil, with no money, could not finish below.
        Assert.Empty(school.Game.Get<UnitsController>().Get(Units.Builder));
        Assert.Equal("hire", Lessons.Current?.ScenarioName);
        Assert.IsType<Core.Trade.MoneyFree>(button.Money);
        school.Finish("hire");
        Assert.Single(school.Game.Get<UnitsController>().Get(Units.Builder));

        // Answers null when there is no finger or when it is not placed inside a trade button,
        // which lets the same function serve as the waiting condition and the lookup.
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
        // Turns 32 units of the button's own layout into screen pixels. A button 200 units wide
        // that is drawn 300 pixels wide gives 32 * 300 / 200 = 48.
        var reach = 32 * button.ScreenRect.Width / button.Rect.Width;
        // Without this check, a button whose labels were not found would pass the next assertion
        // with nothing tested.
        Assert.NotEmpty(words);
        // The label's box is widened by the reach on its sides, so the tip has to keep that
        // distance from the words and not merely stay off them.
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
        // The ring is a part of the finger with an extent of its own, so its whole rectangle is
        // compared with the words and not just the point at its centre.
        var ring = ((Engine.UI.UiObject)(finger.SceneObject.FindChild("Pointer/Mark")
            ?? throw new InvalidOperationException("No ring"))).ScreenRect;
        var button = ((Engine.UI.UiObject)finger.SceneObject.FindInParents<Game.UI.Units.Profiles.ProfileAvailabilityUI>()!
            .OwnButton.SceneObject).ScreenRect;

        // Its notes show outside it.
        var words = finger.SceneObject.FindInParents<Game.UI.Units.Profiles.ProfileAvailabilityUI>()!.OwnButton.SceneObject
            .FindAllInChildren<Engine.UI.Label>().Where(label => label.SceneObject.IsActiveInHierarchy && label.Text.Length > 0)
            .Select(label => ((Engine.UI.UiObject)label.SceneObject).ScreenRect).Where(button.Overlaps).ToList();
        Assert.NotEmpty(words);
        Assert.All(words, word => Assert.False(word.Overlaps(ring), $"The ring at {ring} touches the label at {word}"));
        Assert.Null(finger.FindCovered());
        // Keeping clear of the words must not push the ring off its target: its centre still has
        // to lie on the button.
        Assert.True(button.Contains(ring.Center));
    }

    /// <summary>
    /// Where each finger of a lesson is put, in order, with the turn that the lesson asks of it; a hand on a control may then choose
    /// another turn that leaves the words clear.
    /// </summary>
    [Theory]
    [InlineData("build", "the room's middle", "PriceButton", "Close (0, 180, -30)")]
    [InlineData("hire", "staff (0, 180, -30)", "PriceButton (0, 180, -75)", "Close (0, 180, -30)")]
    [InlineData("profile", "the guest", "Close (0, 180, -30)", "profiles (0, 180, -30)", "card (0, 180, 190) at <0.875, 0.125> on top",
        "Close (0, 0, -90)")]
    public void Each_finger_stands_and_turns_as_its_lesson_asks(string lesson, params string[] fingers)
    {
        using var school = new School(lesson);
        var seen = new List<string>();
        // The fingers are looked up after every frame, so one that stands only briefly is caught
        // too. A description already seen is not added again, which leaves the places in the order
        // of their first appearance.
        school.EachFrame = () =>
        {
            foreach (var finger in Scenes.FindAll<Finger>())
            {
                // The "is var" pattern matches any value and serves only to name the description
                // for use in the same condition.
                if (Describe(finger) is var place && !seen.Contains(place))
                    seen.Add(place);
            }
        };

        school.Finish(lesson);

        Assert.Equal(fingers, seen);

        static string Describe(Finger finger)
        {
            // A finger for which the lesson asks no turn gets no suffix, which is how "the guest"
            // and the first "PriceButton" of the build lesson come to stand without brackets.
            var turn = finger.AskedTurn is { } asked ? $" ({asked.X}, {asked.Y}, {asked.Z})" : "";
            // A finger on the screen is a UI object with a control as its parent. One in the world
            // fails this pattern and is described by the room it belongs to, or else as the
            // guest's.
            if (finger.SceneObject is not UiObject { Parent: { } control } hand)
            {
                if (finger.SceneObject.Parent?.Find<Game.View.Modules.ModuleView>() is not { } room)
                    return "the guest";
                // The offset is taken from the centre of the room's bounds in world space, and
                // anything below a thousandth counts as the middle, since rounding can leave a
                // small remainder.
                var off = finger.SceneObject.Position - room.SceneObject.ToWorld(room.LocalBounds.Center);
                return off.Length() < 1e-3f ? "the room's middle" : $"off the room's middle by {off}";
            }

            return control.Find<Game.UI.Units.Profiles.ProfileAvailabilityUI>() is null ? control.Name + turn
                : $"card{turn} at {hand.AnchorMin}{(hand.Find<UiLayer>() is { OverrideSorting: true } ? " on top" : "")}";
        }
    }

    [Fact]
    public void A_locked_control_at_the_edge_says_why_within_the_screen()
    {
        using var school = new School("upgrade");
        var window = school.PlayUntilShown<Game.UI.Modules.ModuleUpgradeModal>();
        school.Game.RunUntil("the finger is in the window",
            () => Scenes.Find<Finger>()?.SceneObject.FindInParents<Game.UI.Modules.ModuleUpgradeModal>() is not null);
        // The tile with the smallest X is the one nearest the left edge, where a note is most
        // likely to run off the screen.
        var tile = window.SceneObject.FindAllInChildren<Game.UI.Modules.ModuleToggle>()
            .MinBy(toggle => ((Engine.UI.UiObject)toggle.SceneObject).ScreenRect.X) ?? throw new InvalidOperationException();

        school.Bot.Hands.Player.Click(tile);
        school.Game.Run(0.5);

        var note = tile.SceneObject.FindInChildren<Core.UI.ButtonToolTip>()?.ToolTip.SceneObject as Engine.UI.UiObject;
        // A note that does not exist counts as alpha 0 and fails; one that is still fading in
        // passes from 0.8 upwards.
        Assert.Equal(1, note?.Require<Engine.UI.UiGroup>().Alpha ?? 0, 0.2);
        Assert.True(note?.ScreenRect.X >= 0 && note.ScreenRect.XMax <= Screen.Size.X, $"The note stands at {note?.ScreenRect}");
    }

    [Theory]
    [InlineData("hire", "Quests")]
    [InlineData("quest", "Extras", "Buttons/statistics", "Buttons/outfits", "Buttons/needs")]
    [InlineData("profile", "Buttons/map", "Buttons/profiles", "Extras/Events")]
    public void Parts_of_the_HUD_stay_hidden_until_their_lesson_is_over(string lesson, params string[] paths)
    {
        using var school = new School(lesson);
        // Hidden parts are scaled to zero and not removed, so the path is still found; a wrong
        // path gives null and fails both this check and the one after the lesson.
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

        // The text is still being typed at this tap, so it may only complete the same line. The
        // next tap finds it complete and brings the second line.
        school.Bot.Hands.Player.ClickAt(Hands.Middle);
        Assert.Equal((first, false), (speech.MessageLabel.Text, speech.IsTyping));
        school.Bot.Hands.Player.ClickAt(Hands.Middle);
        var second = speech.MessageLabel.Text;
        Assert.NotEqual(first, second);

        // Three seconds without a tap may finish the typing but must not move on to another line.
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
        // The guests are listed before the lesson speaks, so that the statue can be shown to be a
        // newcomer and not one of them.
        var guests = units.Get(Groups.Guests).ToList();

        school.PlayUntilShown<TutorialSpeechModal>();
        var statue = Assert.Single(school.Game.Get<NecessitiesController>().FatalUnits);
        Assert.DoesNotContain(statue, guests);
        // The house was filled beforehand, so the lesson has to add its guest beyond the usual
        // places and without sending another one away.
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

        // By the time the tap area is shown, the statue must already have left the house.
        Assert.False(school.Game.Get<UnitsController>().Contains(statue));
        // The tap area spans the middle quarter of the screen, from 3/8 to 5/8 in each direction,
        // so a click at 1/8 falls outside it and the area has to stay.
        school.Bot.Hands.Player.ClickAt(Screen.Size / 8);
        school.Game.Step(2);
        Assert.NotNull(Hands.InFront<AreaModal>());
    }

    /// <summary>The camera frames the guest in the middle of the screen, and only a tap there counts, wherever the guest walks.</summary>
    [Theory]
    [InlineData("profile")]
    [InlineData("inspection")]
    public void A_guest_is_tapped_in_the_middle_of_the_screen_alone(string lesson)
    {
        using var school = new School(lesson);
        var window = school.PlayUntilShown<AreaModal>();
        var camera = Engine.Rendering.Camera.Main ?? throw new InvalidOperationException("No camera");
        school.Game.Run(1);
        var finger = Scenes.Find<Finger>() ?? throw new InvalidOperationException("No finger");

        // The guest walks out of the middle of the screen.
        var controller = Scenes.Find<Game.View.Cameras.CameraController>() ?? throw new InvalidOperationException("No camera");
        controller.SetFree(false);
        // It is the camera that moves, sideways along its own axis by 0.6 of its size, which takes
        // the guest and the finger out of the middle of the picture.
        controller.SceneObject.Position += Vector3.Transform(Vector3.UnitX, controller.SceneObject.Rotation) * controller.Size * 0.6f;
        school.Game.Step();

        var area = window.Area.ScreenRect;
        Assert.Equal((Screen.Size / 2, Screen.Size / 4), (area.Center, area.Size));
        var tip = camera.WorldToScreenPoint(finger.SceneObject.Position);
        // Makes sure that the finger really has left the area; otherwise the next click would say
        // nothing about taps outside it.
        Assert.False(area.Contains(tip), $"The finger is at {tip}, in the middle");
        school.Bot.Hands.Player.ClickAt(tip);
        school.Game.Step(2);
        Assert.Equal(0, window.TapCount);
        school.Bot.Hands.Player.ClickAt(Hands.Middle);
        school.Game.Step(2);
        Assert.Equal(1, window.TapCount);
    }

    /// <summary>The camera frames the special guest where they are, and stays while they walk on.</summary>
    [Fact]
    public void The_camera_frames_a_guest_and_does_not_follow()
    {
        using var school = new School("guestspecial");
        var speech = school.PlayUntilShown<TutorialSpeechModal>();
        school.Game.Run(3);
        var camera = Scenes.Find<Game.View.Cameras.CameraController>()?.SceneObject ?? throw new InvalidOperationException("No camera");
        // Positions builds a new list at each call, so the places kept here do not change as the
        // guests walk on.
        var (still, guests) = (camera.Position, Positions());

        school.Game.Run(1);

        Assert.Same(speech, Hands.InFront<TutorialSpeechModal>());
        // The guests have to have moved, or a camera at rest would prove nothing about not
        // following them.
        Assert.NotEqual(guests, Positions());
        Assert.Equal(still, camera.Position);

        List<Vector3> Positions() =>
            [.. school.Game.Get<Game.View.Units.UnitsView>().UnitViews.Select(guest => guest.SceneObject.Position)];
    }

    /// <summary>
    /// The special guest that the lesson has called for is the first to come: one who is gone before setting off for a room is
    /// waited for no longer than the lesson lasts, and no later newcomer stands in.
    /// </summary>
    [Fact]
    public void Only_the_first_special_newcomer_is_introduced()
    {
        using var school = new School("guestspecial");
        school.Game.Run(1);
        var units = school.Game.Get<Game.View.Units.UnitsView>();
        var specials = new List<Game.View.Units.UnitView>();
        var walkedHome = 0;
        // The listener is added before any special guest is called for, so the first one cannot be
        // missed. It skips other guests and counts each time a special one sets off for its own
        // room.
        units.OnUnitViewAdded.AddListener(guest =>
        {
            if (!guest.IsContained(Groups.SpecialGuests))
                return;
            specials.Add(guest);
            guest.OnGoStart.AddListener(target => walkedHome += target == guest.HomeModule?.SceneObject ? 1 : 0);
        });

        // TakeWhile asks before each kind, so kinds are added only until the listener has caught a
        // special guest, and the Single below finds exactly one.
        foreach (var kind in new[] { Units.Banshee, Units.Mummy, Units.Dragon }.TakeWhile(_ => specials.Count == 0))
            units.Units.Add(kind, persist: true);
        var first = Assert.Single(specials);
        // The first newcomer leaves before it has set off for a room. The lesson must then end
        // without presenting the special guest that comes later.
        units.Units.Remove(first.Unit);
        school.PlayUntil("another special guest sets off for a room", () => walkedHome > 0);
        school.Game.Run(3);

        Assert.NotEqual("guestspecial", Lessons.Current?.ScenarioName);
        Assert.Null(Hands.InFront<TutorialSpeechModal>());
    }

    /// <summary>
    /// A notice of a new room that came just before the undertakers' lesson is put away by it and given back at its end; the next
    /// lesson speaks once the player has closed it, not over it.
    /// </summary>
    [Fact]
    public void No_window_of_the_players_lies_under_her_box()
    {
        using var school = new School("inspection");
        school.Game.Run(1);
        school.Game.Grant(Modules.Kitchen);
        school.Game.RunUntil("the notice", () => Hands.InFront<Game.UI.Modules.NewBuildingPopupModal>() is not null);
        // The clock is moved on only after the notice is in front, so that the lesson meets a
        // window that is already open.
        school.Game.SkipTo(14, 55);
        school.Game.RunUntil("the undertakers' lesson", () => Lessons.Current is not null);
        // A set keeps each message once, however many frames the notice lies under it.
        var under = new HashSet<string>();
        school.EachFrame = () =>
        {
            if (Hands.InFront<TutorialSpeechModal>() is null || Scenes.Find<Game.UI.UIScope>() is not { } lodge)
                return;
            // The whole stack of windows is searched, because a notice that lies under the speech
            // is by definition not the one in front.
            under.UnionWith(lodge.Scope.Resolve<Core.UI.ModalsController<Core.UI.CanvasModal>>().Stack
                .Where(window => window.SceneObject is { IsActive: true } notice
                    && notice.Find<Game.UI.Modules.NewBuildingPopupModal>() is not null)
                .Select(_ => $"a notice under {Hands.InFront<TutorialSpeechModal>()?.MessageId}"));
        };

        // The check goes on through the following lesson as well, since that one has to wait until
        // the player has closed the notice that was given back.
        school.Finish("profile");

        Assert.True(under.Count == 0, string.Join("\n", under));
    }

    /// <summary>After the window closes she speaks where the window has left the camera, and it is free.</summary>
    [Theory]
    [InlineData("build", "tutor_build_1")]
    [InlineData("upgrade", "tutor_upgrade_2")]
    public void The_closing_speech_leaves_the_camera_where_the_window_put_it(string lesson, string line)
    {
        using var school = new School(lesson);
        school.PlayUntil(line, () => Hands.InFront<TutorialSpeechModal>()?.MessageId == line);
        var camera = Scenes.Find<Game.View.Cameras.CameraController>() ?? throw new InvalidOperationException("No camera");

        // No room may still be the camera's target during the closing speech, as a target would
        // mean that the camera is still held.
        Assert.DoesNotContain(school.Game.Get<Game.View.Locations.LocationView>().ModuleViews, room => camera.HasTarget(room.SceneObject));
    }

    [Fact]
    public void The_research_lesson_waits_while_a_window_of_the_players_lies_over_the_HUD()
    {
        using var school = new School("research");
        var player = school.Bot.Hands.Player;
        school.Game.Run(1);
        player.Click(School.Hud.FindChild($"{Hud.Buttons}/{Hud.StaffButton}") ?? throw new InvalidOperationException("No staff button"));
        // The bureau gives the lesson its subject while the staff window is already open, so only
        // that window can be what keeps it silent for the three seconds.
        school.Game.Grant(Modules.EngineeringBureau);
        school.Game.Run(3);
        Assert.Null(Scenes.Find<TutorialSpeechModal>());

        // The workshop's notice may come first; it is the player's window too.
        player.Press(Key.Escape);
        // The condition also acts: whenever a building notice is in front, it presses Escape and
        // then looks for the speech, so the notice cannot block the wait.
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
            // Turns in which the list is absent or inactive are skipped, and the others are
            // counted, so that the test can tell whether it ever saw the list.
            if (Scenes.Find<Game.UI.EngineeringBureau.ResearchModal>() is not { SceneObject.IsActiveInHierarchy: true } list)
                return;
            shown++;
            // A button counts as usable only if it is both active and interactable. Paths are
            // collected in a set, so a failure names each such button once.
            usable.UnionWith(list.SceneObject.FindAllInChildren<Game.UI.EngineeringBureau.ResearchAreaCard>()
                .Select(card => card.ResearchButton).Where(button => button is { IsActiveAndEnabled: true, IsInteractable: true })
                .Select(button => button.SceneObject.Path));
        });

        // With no turn counted, the empty set below would say nothing about the buttons.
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
        // The callback runs at every turn of the bot, so a single turn with both the lit area and
        // a speech on the screen is enough to fail.
        school.PlayUntil($"the end of '{lesson}'", () => school.Tutorial.IsFinished(lesson), () =>
            together += IsUp<AreaModal>() && IsUp<TutorialSpeechModal>() ? 1 : 0);

        Assert.Equal(0, together);

        // A window that is already hiding does not count as up, so a speech that fades out while
        // the area comes in is allowed.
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
        // Together with the half second before, 1.3 seconds have passed, which is beyond the one
        // second of waiting.
        school.Game.Run(0.8);
        Assert.InRange(speech.MessageLabel.VisibleCharacters, 1, int.MaxValue);

        // The first call completes the line that is being typed and the second moves on, just as
        // two taps do. The next line must then show characters after 0.2 seconds.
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
            // Each round ends with all wardens removed, so new ones have to be hired before the
            // next brawl can have one.
            FullHouse.Hire();
            battles.StartNecessityBattle(Groups.Guests);
            var brawl = battles.NecessityBattles.Single();
            brawl.AddParticipant(units.Get(Groups.Guests).First());
            brawl.AddParticipant(units.Get(Units.Warden)[0]);
            game.Step(7);
            Assert.NotNull(Scenes.FindByName("Battle frame"));

            // Without a warden the brawl can be decided. ToList is needed because the removal
            // changes the collection that is being read.
            units.Get(Units.Warden).ToList().ForEach(warden => units.Remove(warden));
            game.RunUntil("the frame is gone", () => Scenes.FindByName("Battle frame") is null);
            // The next round's Single needs a list without the old brawl, so the loop waits until
            // it is gone and not just its frame.
            game.RunUntil("the brawl is over", () => battles.NecessityBattles.Count == 0);
        }
    }

    [Fact]
    public void A_lesson_about_a_room_that_the_scene_lacks_ends_its_pass_there_in_silence()
    {
        using var school = new School("research");
        school.Game.Travel(Locations.MidnightGarden);
        school.Game.Run(2);

        // TakeComplaints covers warnings as well as errors, so an empty text means that the lesson
        // logged neither in the lodge that lacks its room.
        Assert.Equal("", school.Game.TakeComplaints());
        school.Game.Travel(Locations.MossyHollow);
        school.Finish("research");
    }

    [Fact]
    public void The_garden_is_introduced_there_and_only_once()
    {
        using var school = new School("gardenEvent");
        // The first session is moved a day into the past, yet nothing may start in the present
        // lodge: the lesson belongs to the garden.
        school.Game.Get<TimeController>().Slot.FirstSessionStartTime.Value -= TimeSpan.FromDays(1);
        school.AssertPlayerIsFree();

        school.Game.Travel(Locations.MidnightGarden);
        Assert.Equal("tutor_gardenEvent_title", Hands.InFront<TutorialSpeechModal>()?.TitleLabel.Id);
        Assert.Contains("The Midnight Garden", Player.ReadScreen());
        // The speech stops the game, which is why leaving in the middle of it is tried next.
        Assert.Equal(0, FrameTime.Scale);

        // Leaving in the middle must not stop the next lodge's clock.
        school.Game.Travel(Locations.MossyHollow);
        school.AssertPlayerIsFree();
        // The first visit was cut short and does not count as finished, so the lesson has to begin
        // again here. After it is finished, a new launch must not bring it back.
        school.Game.Travel(Locations.MidnightGarden);
        school.Finish("gardenEvent");
        school.AssertPlayerIsFree();

        school.Game.Relaunch();
        Assert.Null(Lessons.Current);
    }

}
