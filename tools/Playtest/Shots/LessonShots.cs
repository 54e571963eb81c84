/*
 * Lets a bot play through the tutorial while pictures are asked for from two sides: by the pupil's
 * OnActing event for its moves, and by Step, which advances the host a frame and times the
 * cutscenes.
 */
using Content.Headless;
using Desktop;

namespace Playtest.Shots;

/// <summary>Has the bot play the tutorial, and pictures every step of it.</summary>
internal static class LessonShots
{
    private const double FrameSeconds = 1 / 30.0;
    private const double CutsceneSecondsPerShot = 3;

    /// <summary>False when the bot has got stuck.</summary>
    public static bool Take(DesktopHost host, Album album)
    {
        var nextCutsceneShot = 0.0;
        var bot = new Bot(Step);
        bot.Pupil.OnActing.AddListener(move =>
        {
            // Only the first word of a move goes into the picture's name, so "tap door" would give
            // "tap".
            if (move != "hurry")
                Shoot(move.Split(' ')[0]);
        });
        return bot.PlayUntil(() => Scenes.Find<Game.UI.UIScope>() is not null && Lessons.AreFinished, TimeSpan.FromHours(1));

        void Shoot(string step) => album.Shoot($"{Lessons.Current?.ScenarioName}-{step}");

        void Step()
        {
            host.Step(FrameSeconds);
            if (Lessons.Current is null || Hands.InFront<Game.UI.Tutorial.CutsceneModal>() is null)
            {
                // Outside cutscenes the due time keeps moving ahead, so a cutscene is pictured
                // after about 1, 4 and 7 seconds.
                nextCutsceneShot = FrameTime.RealTime + 1;
            }
            else if (FrameTime.RealTime > nextCutsceneShot)
            {
                nextCutsceneShot += CutsceneSecondsPerShot;
                Shoot("cutscene");
            }
        }
    }
}
