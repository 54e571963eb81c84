using System.CommandLine;
using System.Diagnostics;
using Content;
using Content.Headless;
using Desktop;

namespace Playtest.Bench;

/// <summary>Times a full house, without a window or in one.</summary>
internal static class BenchVerb
{
    private const double FrameSeconds = 1 / 60.0;

    /// <summary>Lets the runtime compile the hot code, and the guests spread out.</summary>
    private const int WarmUpFrames = 1800;

    private const int WarmUpPictures = 120;

    /// <summary>From the morning until just before the guests leave on the next.</summary>
    private const int HeadlessSeconds = 600;

    private const int WindowSeconds = 30;

    private static readonly Option<int> Guests = new Option<int>("--guests") { Description = "Fewer than there are beds" }.AtLeast(0);
    private static readonly Option<bool> Window = new("--window") { Description = "Draws the whole lodge, in real time" };
    private static readonly Option<int> Scale = new Option<int>("--time-scale") { DefaultValueFactory = _ => 1 }.AtLeast(1);
    private static readonly Option<ulong> Seed = LodgeOptions.Seed();
    private static readonly Option<string> Location = LodgeOptions.Location(Locations.CinderCove);

    public static Command Create()
    {
        var command = new Command("bench", "Times a full house") { Guests, Window, Scale, Seed, Location };
        command.SetAction(arguments => arguments.GetValue(Window) ? RunInWindow(arguments) : RunHeadless(arguments));
        return command;
    }

    private static int RunHeadless(ParseResult arguments)
    {
        using var game = new HeadlessGame(arguments.GetValue(Seed)) { KeepsInfoEntries = false };
        var house = Prepare(arguments, game.Advance);
        var frames = FrameRecord.Take(house, _ => game.Step(), record => record.Count >= HeadlessSeconds / FrameSeconds / FrameTime.Scale);
        game.Errors.Take(10).ToList().ForEach(Console.WriteLine);
        return Report.Print(
            new
            {
                Errors = game.Errors.Count,
                frames.Units,
                frames.TimesRealTime,
                frames.BytesPerFrame,
                FrameMs = frames.Percentile(50),
                FrameMsP99 = frames.Percentile(99),
                FrameMsMean = frames.MeanMs,
            },
            foundFault: game.Errors.Count > 0);
    }

    private static int RunInWindow(ParseResult arguments)
    {
        using var data = new ScratchFolder();
        using var host = new DesktopHost(data.Path, arguments.GetValue(Seed));
        var house = Prepare(arguments, host.Step);
        house.ShowAll();
        var drawCalls = 0;
        FrameRecord.Take(house, Show, record => record.Count >= WarmUpPictures);
        var frames = FrameRecord.Take(house, Show, record => record.Seconds >= WindowSeconds);
        return Report.Print(
            new
            {
                Errors = host.ErrorCount,
                frames.Units,
                frames.TimesRealTime,
                frames.BytesPerFrame,
                FrameMs = frames.Percentile(50),
                FrameMsP99 = frames.Percentile(99),
                DrawCalls = drawCalls,
                ResidentMegabytes = Process.GetCurrentProcess().PeakWorkingSet64 >> 20,
            },
            foundFault: host.ErrorCount > 0);

        void Show(double lastFrameSeconds)
        {
            host.Step(lastFrameSeconds);
            host.Draw();
            drawCalls = Math.Max(drawCalls, host.DrawCalls);
        }
    }

    private static BenchHouse Prepare(ParseResult arguments, Action<double> step)
    {
        var location = arguments.GetLocation(Location);
        Console.WriteLine($"Filling {location.Name}");
        var guests = arguments.GetResult(Guests) is null ? int.MaxValue : arguments.GetValue(Guests);
        var house = BenchHouse.Open(location, guests, () => step(FrameSeconds));
        for (var frame = 0; frame < WarmUpFrames; frame++)
        {
            FullHouse.CloseWindow();
            step(FrameSeconds);
        }

        FrameTime.Scale = arguments.GetValue(Scale);
        Console.WriteLine("Timing");
        return house;
    }
}
