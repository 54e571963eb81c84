using System.CommandLine;
using Content;
using Content.Checks;
using Content.Headless;
using Game.Data.Quests;

namespace Playtest.Lint;

/// <summary>Loads all content through the real game and lists every problem at once.</summary>
internal static class LintVerb
{
    /// <summary>Each gives one line for each problem it finds in the running game.</summary>
    private static readonly Func<HeadlessGame, IEnumerable<string>>[] Rules =
    [
        .. DesignRules.All,
        TextRules.Check,
        PictureRules.Check,
        WindowRules.Check,
        SceneRules.Check,
        ReachRules.Check,
    ];

    public static Command Create()
    {
        var command = new Command("lint", "Loads all content and lists every problem in it");
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        using var game = new HeadlessGame();
        game.Launch();
        List<string> problems = [];
        foreach (var rule in Rules)
        {
            Console.WriteLine($"Checking {rule.Method.DeclaringType?.Name}");
            Log.Guard(() => problems.AddRange(rule(game)));
        }

        // The loaders report broken rows and cells through the log.
        problems =
            [.. game.Entries.Where(entry => entry.Kind != LogKind.Info).Select(entry => entry.ToString()).Concat(problems).Distinct()];
        problems.ForEach(Console.WriteLine);
        var quests = game.Get<QuestsInfo>();
        return Report.Print(
            new
            {
                Problems = problems.Count,
                Locations = Locations.All.Count,
                Quests = Locations.All.Sum(location => quests.TryGet(location, out var listed) ? listed.Count : 0),
                Languages = TextRules.Table.AvailableLanguages.Count,
                Errors = game.Errors.Count,
            },
            foundFault: problems.Count > 0);
    }
}
