/*
 * Runs a headless game in which a bot plays towards the chosen goal, while a checker looks at the
 * lessons whenever the bot's pupil acts. Run wires the game, bot, manager and checker together
 * before launching, then hands control to the manager until it arrives or gives up. Afterwards it
 * prints errors and faults, copies the save if a folder was asked for, and reports figures whose
 * fault flag decides the outcome.
 */
using System.CommandLine;
using Content.Headless;
using Game.Controller.Locations;
using Game.UI.Tutorial;

namespace Playtest.Campaign;

/// <summary>Has a bot play from a new save, by pointer and key alone.</summary>
internal static class CampaignVerb
{
    /// <summary>The whole game is a day's play, so it runs as on a slow machine.</summary>
    private const double LongHaulFrameSeconds = 1 / 15.0;

    private const double SaveSeconds = 2;

    private static readonly Option<Goal> Until = new("--until") { Description = "Where to stop", DefaultValueFactory = _ => Goal.Tutorial };
    private static readonly Option<ulong> Seed = LodgeOptions.Seed();
    private static readonly Option<string> Texts = LodgeOptions.Language();
    private static readonly Option<string> Keep = new("--keep") { Description = "A new folder for the save", HelpName = "DIR" };

    private enum Goal
    {
        Tutorial,

        /// <summary>The last lodge has one quest left: its prices as they stand when it is nearly played through.</summary>
        LastQuest,
        End,
    }

    public static Command Create()
    {
        var command = new Command("campaign", "A bot plays from a new save, by pointer and key alone") { Until, Seed, Texts, Keep };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult arguments)
    {
        // Null without --keep, and the copying at the end then writes nothing.
        var kept = arguments.GetValue(Keep) is { } folder ? SaveFolder.Create(folder) : null;
        var goal = arguments.GetValue(Until);
        // Both longer goals take the coarse frame: a simulated minute is 900 steps at 1/15 s,
        // against 3600 at 1/60 s.
        var isToTheEnd = goal != Goal.Tutorial;
        using var game = new HeadlessGame(arguments.GetValue(Seed))
        {
            HasLessons = true,
            KeepsInfoEntries = false,
            FrameSeconds = isToTheEnd ? LongHaulFrameSeconds : 1 / 60.0,
        };
        var bot = new Bot(() => game.Step());
        var manager = new Manager(game, bot, began: game.Now);
        var lessons = new LessonCheck(game, bot.Hands.Player);
        // Attached before the launch, so that no lesson step is acted on unchecked.
        bot.Pupil.OnActing.AddListener(_ => lessons.Look());
        game.Launch();
        arguments.SetLanguage(Texts);
        var tutorial = game.Get<Game.Controller.Tutorial.TutorialController>();
        tutorial.OnFinished.AddListener(lesson => Console.WriteLine($"{FrameTime.RealTime / 60,4:0} min  finished '{lesson.Name}'"));

        // For End the condition stays false, so the manager itself has to end the play, and its
        // result tells whether that counts as arriving.
        var hasArrived = manager.Play(until: () => goal switch
        {
            Goal.Tutorial => Lessons.AreFinished,
            Goal.LastQuest => manager.IsAtLastQuest,
            _ => false,
        });
        if (!hasArrived)
            Console.WriteLine($"Stuck: {manager.Describe()}");
        // Repeats are folded and 20 lines at most are shown, while the report counts every entry:
        // one error logged 30 times prints once and counts 30.
        foreach (var line in game.Errors.Select(entry => entry.ToString()).Distinct().Take(20))
            Console.WriteLine(line);
        foreach (var fault in lessons.Faults)
            Console.WriteLine($"Lesson fault: {fault}");

        // Plays on a little so that the save is written before its files are copied out of the
        // game's data.
        game.Run(SaveSeconds);
        foreach (var path in game.Data.List())
            kept?.Write(path, game.Data.Read(path));
        // Any one of a logged error, a goal not reached or a lesson fault marks the run as faulty,
        // so a bot that gets stuck fails even with a clean log.
        return Report.Print(
            new
            {
                Errors = game.Errors.Count,
                LessonStepsChecked = lessons.Steps,
                LessonFaults = lessons.Faults.Count,
                ScenariosFinished = Scenarios.All.Count(scenario => !scenario.IsStartable),
                LocationsOwned = game.Get<LocationsController>().OwnedLocations.Count(lodge => lodge.Info.IsListed),
                manager.QuestsClaimed,
                manager.MinutesTo,
                LongestWaitSeconds = (int)manager.LongestWait.TotalSeconds,
                LongestOpeningWaitSeconds = (int)manager.LongestOpeningWait.TotalSeconds,
                Minutes = (int)manager.Elapsed.TotalMinutes,
                manager.Pace,
            },
            foundFault: game.Errors.Count > 0 || !hasArrived || lessons.Faults.Count > 0);
    }
}
