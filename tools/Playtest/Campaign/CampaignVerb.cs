using System.CommandLine;
using Content.Headless;
using Game.UI.Tutorial;

namespace Playtest.Campaign;

/// <summary>Has a bot play from a new save, by pointer and key alone.</summary>
internal static class CampaignVerb
{
    private static readonly Option<Goal> Until = new("--until") { Description = "Where to stop", DefaultValueFactory = _ => Goal.Tutorial };
    private static readonly Option<ulong> Seed = LodgeOptions.Seed();
    private static readonly Option<string> Keep = new("--keep") { Description = "A new folder in which the save is left", HelpName = "DIR" };

    private enum Goal
    {
        Tutorial,
    }

    public static Command Create()
    {
        var command = new Command("campaign", "A bot plays from a new save, by pointer and key alone") { Until, Seed, Keep };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult arguments)
    {
        var data = arguments.GetValue(Keep) is { } folder ? SaveFolder.Create(folder) : null;
        using var game = new HeadlessGame(arguments.GetValue(Seed), data) { HasLessons = true, KeepsInfoEntries = false };
        game.Launch();
        var tutorial = game.Get<Game.Controller.Tutorial.TutorialController>();
        tutorial.OnFinished.AddListener(lesson => Console.WriteLine($"{FrameTime.RealTime / 60,5:0.0} min: finished '{lesson.Name}'"));

        var hasArrived = new Bot(() => game.Step()).PlayUntil(() => Lessons.AreFinished, TimeSpan.FromHours(1));
        if (!hasArrived)
            Console.WriteLine($"Stuck {(Lessons.Current is { } lesson ? $"in '{lesson.ScenarioName}'" : "between lessons")}.");
        foreach (var line in game.Errors.Select(entry => entry.ToString()).Distinct().Take(20))
            Console.WriteLine(line);

        return Report.Print(
            new
            {
                Errors = game.Errors.Count,
                ScenariosFinished = Scenarios.All.Count(scenario => !scenario.IsStartable),
                Minutes = Math.Round(FrameTime.RealTime / 60, 1),
            },
            foundFault: game.Errors.Count > 0 || !hasArrived);
    }
}
