/*
 * Brings lessons into situations that could leave the player stuck, and checks that the game and
 * its tutorial recover. A School starts the game, at a named lesson or at the beginning, and its
 * bot plays until a condition holds or a window is shown. The test then interferes, for example by
 * removing units, pressing Escape, moving the clock or throwing inside a lesson, and lets the bot
 * go on. The test on a bare game instead calls the tutorial controller directly.
 */
using Content;
using Content.Headless;
using Engine.Headless;
using Engine.UI;
using Game.Controller.Units;
using Game.UI.Bank;
using Game.UI.EngineeringBureau;
using Game.UI.Modules;
using Game.UI.Tutorial;
using Game.UI.Units;

namespace Game.Tests.Tutorial;

public class DeadEndTests
{
    [Fact]
    public void Skipping_every_cutscene_leaves_the_game_at_its_own_speed()
    {
        using var school = new School();
        var (skips, scales) = (0, new List<float>());
        school.Bot.Pupil.SkipsCutscenes = true;
        school.Tutorial.OnFinished.AddListener(lesson =>
        {
            skips += lesson.Skips;
            scales.Add(FrameTime.Scale);
        });

        school.PlayUntil("the end", () => Lessons.AreFinished);

        Assert.InRange(skips, 4, 5);
        // Each finished lesson adds one entry, so this also fixes their number at nine, each
        // ending at a speed of exactly 1.
        Assert.Equal(Enumerable.Repeat(1f, 9), scales);
        school.AssertPlayerIsFree();
    }

    [Theory]
    [InlineData(1ul)]
    [InlineData(2ul)]
    [InlineData(3ul)]
    public void Random_clicks_and_escapes_do_not_derail_the_lessons(ulong seed)
    {
        using var school = new School(seed: seed);
        var player = school.Bot.Hands.Player;

        school.PlayUntil("the end", () => Lessons.AreFinished, eachTurn: () =>
        {
            // Mostly where the pointer is, as the second half of a double click would be.
            for (var i = 0; i < 3 && Lessons.Current is not null; i++)
            {
                school.Game.Step(Rng.Range(0, 3));
                // Three moves in ten are Escape. Of the other seven, two fifths click where the
                // pointer is and the rest anywhere on the screen, so about 28 and 42 in a hundred.
                if (Rng.Value() < 0.3f)
                    player.Press(Key.Escape);
                else
                    player.ClickAt(Rng.Value() < 0.4f ? Input.PointerPosition : Screen.Size * new Vector2(Rng.Value(), Rng.Value()));
            }
        });

        school.AssertPlayerIsFree();
    }

    [Fact]
    public void A_lesson_whose_guest_leaves_goes_on_with_another()
    {
        using var school = new School("inspection");
        var units = school.Game.Get<UnitsController>();

        school.PlayUntilShown<AreaModal>();
        // ToList copies the guests first, as removing them changes the group being walked through.
        units.Get(Groups.Guests).ToList().ForEach(guest => units.Remove(guest));
        school.PlayUntilShown<UnitSummaryModal>();
        units.Get(Groups.Guests).ToList().ForEach(guest => units.Remove(guest));

        // The next lesson starts at once, and needs a guest to show.
        FullHouse.CheckIn(1);
        school.Finish("profile");
    }

    [Fact]
    public void A_window_that_opens_while_a_lesson_has_stopped_the_game_can_be_seen()
    {
        using var school = new School("inspection");
        school.PlayUntilShown<TutorialSpeechModal>();

        school.Game.Advance(TimeSpan.FromHours(1).TotalSeconds);
        school.Game.Run(2);

        // Scale 0 means that the lesson still holds the game stopped, and alpha 1 that the bank's
        // window is fully opaque in front of it all the same.
        Assert.Equal((0, 1), (FrameTime.Scale, Hands.InFront<BankModal>()?.SceneObject.Require<UiGroup>().Alpha));
        school.Finish("inspection");
    }

    [Fact]
    public void Research_can_be_learnt_without_an_engineer()
    {
        using var school = new School("research");
        school.PlayUntilShown<TutorialSpeechModal>();
        school.Game.Get<UnitsController>().Remove(Units.Engineer);

        school.PlayUntilShown<ResearchModal>();
        school.Finish("research");
        school.AssertPlayerIsFree();
    }

    [Fact]
    public void A_lesson_that_is_stopped_gives_back_its_window_and_the_HUD()
    {
        using var school = new School("upgrade");
        var window = school.PlayUntilShown<ModuleUpgradeModal>();
        // The same key is pressed twice in this test: during the lesson it must leave the window
        // open, and after the lessons are finished it must close it.
        school.Bot.Hands.Player.Press(Key.Escape);
        school.Game.Run(1);
        Assert.True(window.IsAlive());

        school.Tutorial.Finish(Lessons.Names);
        school.Bot.Hands.Player.Press(Key.Escape);
        school.Game.Run(1);

        Assert.False(window.IsAlive());
        school.AssertPlayerIsFree();
    }

    /// <summary>A lesson that waits for one of them finds the others finished too, rather than starting in between.</summary>
    [Fact]
    public void Lessons_finished_together_are_all_recorded_before_the_first_is_announced()
    {
        using var game = TestGame.Bare();
        var tutorial = game.Get<Game.Controller.Tutorial.TutorialController>();
        var seen = new List<(string, bool)>();
        // The listener asks about "second" while "first" is being announced, so true there means
        // that both were recorded beforehand. Repeated and already finished names are not
        // announced again: four names give two entries.
        tutorial.OnFinished.AddListener(lesson => seen.Add((lesson.Name, tutorial.IsFinished("second"))));

        tutorial.Finish(["first", "second", "first"]);
        tutorial.Finish(["second"]);

        Assert.Equal([("first", true), ("second", true)], seen);
    }

    /// <summary>The upgrade lesson's window cannot be shown; the profile lesson finds no guest to show, as after a restart.</summary>
    [Theory]
    [InlineData("upgrade")]
    [InlineData("profile")]
    public void A_lesson_that_fails_is_logged_and_comes_again_at_the_next_start(string lesson)
    {
        using var school = new School(lesson, withGuest: false);
        if (lesson == "upgrade")
        {
            // Only the upgrade lesson needs a listener that throws; the profile lesson fails by
            // itself, as no guest was let in.
            Scenes.Find<Game.UI.UIScope>()?.Scope.Resolve<Core.UI.IModalsController>()
                .ListenShow<ModuleUpgradeModal>((_, _) => throw new InvalidOperationException("No way"));
        }

        school.PlayUntil("the failure", () => school.Game.Errors.Count > 0);

        // TakeComplaints also empties the log, without which the expected error would fail the
        // test when the game is disposed.
        Assert.Contains($"Exception while executing tutorial scenario '{lesson}'.", school.Game.TakeComplaints());
        Assert.False(school.Tutorial.IsFinished(lesson));
        Assert.True(School.Hud.IsActive);
        Assert.Equal(1, FrameTime.Scale);
        FullHouse.CheckIn(1);
        school.Game.Relaunch();
        school.Finish(lesson);
    }
}
