/*
 * Plays a headless game with random input and reports whether it broke. Run may first copy a save
 * into the game's data, then launches it and lets a Monkey act until the inputs are used up or a
 * dead end is found. After each batch of inputs a Bot, stepping the same game, tries to get back
 * to the HUD. Logged errors, a dead end or an overdrawn balance make the run a fault.
 */
using System.CommandLine;
using Content.Headless;
using Playtest.Campaign;

namespace Playtest.Fuzz;

/// <summary>Lets a monkey loose on the game, and checks every so often that a player could still carry on.</summary>
internal static class FuzzVerb
{
    /// <summary>
    /// The default of 5000 inputs gives 20 checks; a run of 600 is checked after 250 and 500 only.
    /// </summary>
    private const int InputsPerCheck = 250;

    private static readonly Option<int> Inputs = new Option<int>("--inputs") { DefaultValueFactory = _ => 5000 }.AtLeast(1);
    private static readonly Option<ulong> Seed = LodgeOptions.Seed();
    private static readonly Option<string> From =
        new("--from") { Description = "A save to start from, which is left as it is", HelpName = "DIR" };

    public static Command Create()
    {
        var command = new Command("fuzz", "Random clicks, drags, wheel turns, Escapes and resizes") { Inputs, Seed, From };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult arguments)
    {
        using var game =
            new HeadlessGame(arguments.GetValue(Seed)) { HasLessons = true, KeepsInfoEntries = false, FrameSeconds = 1 / 30.0 };
        if (arguments.GetValue(From) is { } folder)
            Load(new DiskFileSystem(folder), game);
        game.Launch();

        var (monkey, bot) = (new Monkey(game, arguments.GetValue(Seed)), new Bot(() => game.Step()));
        var (made, overdrawn, deadEnd) = (0, 0, (string?)null);
        while (made < arguments.GetValue(Inputs) && deadEnd is null)
        {
            monkey.Act();
            overdrawn += monkey.IsOverdrawn ? 1 : 0;
            // A dead end stops the loop, so the report counts 0 or 1 of them.
            deadEnd = ++made % InputsPerCheck == 0 ? FindDeadEnd(bot) : null;
        }

        // The dead end is appended after the cut to 20 errors, so it is printed however many
        // errors there are.
        foreach (var line in game.Errors.Select(entry => entry.ToString()).Distinct().Take(20).Append(deadEnd))
            Console.WriteLine(line);
        return Report.Print(
            new
            {
                Inputs = made,
                Errors = game.Errors.Count,
                DeadEnds = deadEnd is null ? 0 : 1,
                Overdrawn = overdrawn,
                Windows = monkey.Seen.Count,
            },
            foundFault: game.Errors.Count > 0 || deadEnd is not null || overdrawn > 0);
    }

    /// <summary>A bot's save may lie in the future, so the clock is set to after it.</summary>
    private static void Load(IFileSystem save, HeadlessGame game)
    {
        foreach (var path in save.List())
            game.Data.Write(path, save.Read(path));
        game.Now += TimeSpan.FromDays(3);
    }

    /// <summary>
    /// The exception's message becomes the dead end. Exceptions of other types are not caught here
    /// and end the run.
    /// </summary>
    private static string? FindDeadEnd(Bot bot)
    {
        try
        {
            bot.BackToHud();
            return null;
        }
        catch (InvalidOperationException stuck)
        {
            return stuck.Message;
        }
    }
}
