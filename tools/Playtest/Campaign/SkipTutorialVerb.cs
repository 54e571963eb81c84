/*
 * Launches a headless game and copies only those of its data files whose names begin with
 * "Tutorial." into the given folder, so a game started there finds finished lessons and nothing
 * else.
 */
using System.CommandLine;
using Content.Headless;

namespace Playtest.Campaign;

/// <summary>Prepares a data folder on which the game starts anew, but without its lessons.</summary>
internal static class SkipTutorialVerb
{
    private static readonly Argument<string> Folder = new("DIR") { Description = "A new folder, for the game's --data-dir" };

    public static Command Create()
    {
        var command = new Command("skip-tutorial", "Writes the save of a new game whose tutorial is finished") { Folder };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult arguments)
    {
        // Comes before the launch, so that a folder already in use is refused with nothing written
        // to it.
        var target = SaveFolder.Create(arguments.GetRequiredValue(Folder));
        var game = new HeadlessGame();
        using (game)
            game.Launch();

        var files = game.Data.List().Where(path => path.StartsWith("Tutorial.", StringComparison.Ordinal)).ToList();
        files.ForEach(path => target.Write(path, game.Data.Read(path)));
        return Report.Print(new { Files = files, Errors = game.Errors.Count }, foundFault: files.Count == 0 || game.Errors.Count > 0);
    }
}
