/*
 * Boots the game on a scratch data folder and pictures either the tutorial, played by LessonShots,
 * or the stops of the Itinerary, visited in order with one Tour. Both ways share an Album, which
 * saves the pictures and counts them and their faults. Run turns those counts and the host's
 * errors into the closing JSON line and the exit code.
 */
using System.CommandLine;
using Content;
using Desktop;
using Orvelle.Localization;

namespace Playtest.Shots;

/// <summary>Plays through the <see cref="Itinerary"/> in the real window, and pictures every lodge and every window on the way.</summary>
internal static class ShotsVerb
{
    private static readonly Argument<DirectoryInfo> Folder = new("DIR") { Description = "Where the pictures go" };
    /// <summary>
    /// The least width is checked only on a value that was typed, so 959 is refused with a message.
    /// </summary>
    private static readonly Option<int> Width = new Option<int>("--width") { DefaultValueFactory = _ => 1280 }.AtLeast(960);
    private static readonly Option<int> Height = new Option<int>("--height") { DefaultValueFactory = _ => 720 }.AtLeast(540);
    private static readonly Option<string> Texts = LodgeOptions.Language();

    private static readonly Option<bool> Tutorial = new("--tutorial") { Description = "Pictures every step of the tutorial instead" };

    private static readonly Option<bool> AsPlayed = new("--as-played")
    {
        Description = "Paints each picture as a frame of play, not at best quality: "
            + "on a software renderer, as its players see a crowded lodge",
    };

    public static Command Create()
    {
        var command = new Command("shots", "Pictures every lodge and every window, opened as a player opens it")
        {
            Folder, Width, Height, Texts, Tutorial, AsPlayed,
        };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult arguments)
    {
        var folder = arguments.GetRequiredValue(Folder);
        // Does nothing if the folder exists, so other files in it stay.
        folder.Create();

        using var data = new ScratchFolder();
        using var host = new DesktopHost(data.Path, seed: 1);
        host.Resize(arguments.GetValue(Width), arguments.GetValue(Height));

        // The feedback window exists only for a game that has somewhere to send to. Nothing is sent.
        host.Settings["supportEmail"] = "support@example.invalid";
        // Boot comes after the support address is set, as the feedback window depends on it, and
        // before the language, which can be set only in a booted game.
        GrumblewickGame.Boot();
        arguments.SetLanguage(Texts);

        var asPlayed = arguments.GetValue(AsPlayed);
        Console.WriteLine($"Painted by {host.Renderer}{(asPlayed ? ", as played" : ", at best quality")}");
        var album = new Album(host, folder, asPlayed);
        if (arguments.GetValue(Tutorial))
        {
            var isFinished = LessonShots.Take(host, album);
            // A bot that got stuck fails the run even if every picture was without fault.
            return Report.Print(
                new { album.Shots, IsFinished = isFinished, album.Faults, Errors = host.ErrorCount },
                foundFault: !isFinished || album.Faults > 0 || host.ErrorCount > 0);
        }

        // The same tour serves all stops, since many of them go on from where the one before
        // ended.
        var tour = new Tour(host);
        foreach (var stop in Itinerary.Stops)
            album.Visit(stop, tour);

        // Asked only after the last stop, because it names the windows that no reached stop had on
        // top, along with the stops that failed.
        var notReached = album.WindowsNotReached();

        // On a software renderer, pictures as played that never show its own way of painting a crowded lodge show nothing of it.
        var isSoftwarePathMissed = asPlayed && host.IsSoftwareRenderer && album.SoftwarePathShots == 0;
        // This fails the run by itself: 70 pictures without a fault still give exit code 1 if none
        // of them counted as a software path shot.
        if (isSoftwarePathMissed)
            Console.WriteLine("No picture was painted the software renderer's way");
        return Report.Print(
            new { album.Shots, WindowsNotReached = notReached, album.Faults, Errors = host.ErrorCount, album.SoftwarePathShots },
            foundFault: notReached.Count > 0 || album.Faults > 0 || host.ErrorCount > 0 || isSoftwarePathMissed);
    }
}
