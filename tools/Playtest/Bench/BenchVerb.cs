using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Content;
using Content.Headless;
using Desktop;
using Engine;
using Game.Data.Locations;

namespace Playtest.Bench;

/// <summary>Times a full house, without a window or in one, in one lodge or in each.</summary>
internal static class BenchVerb
{
    private const double FrameSeconds = 1 / 60.0;

    /// <summary>Lets the runtime compile the hot code, and the guests spread out.</summary>
    private const int WarmUpFrames = 1800;

    /// <summary>
    /// A player's first seconds in a lodge: until the runtime has compiled the drawing's hot code at its best (it waits while new code
    /// keeps coming), those frames cost several times what the rest do.
    /// </summary>
    private const double WarmUpPictureSeconds = 10;

    /// <summary>From the morning until just before the guests leave on the next.</summary>
    private const int HeadlessSeconds = 600;

    private const int WindowSeconds = 30;

    private const string EveryLodge = "all";

    private static readonly Option<int> Guests = new Option<int>("--guests") { Description = "Fewer than there are beds" }.AtLeast(0);
    private static readonly Option<bool> Window =
        new("--window") { Description = "Draws the whole lodge, in real time, and times launches" };
    private static readonly Option<int> Scale = new Option<int>("--time-scale") { DefaultValueFactory = _ => 1 }.AtLeast(1);
    private static readonly Option<ulong> Seed = LodgeOptions.Seed();
    private static readonly Option<string> Location = LodgeOptions.Location(Locations.CinderCove, EveryLodge);

    public static Command Create()
    {
        var command = new Command("bench", "Times a full house") { Guests, Window, Scale, Seed, Location };
        command.SetAction(arguments => arguments.GetValue(Location) == EveryLodge ? RunEach(arguments)
            : arguments.GetValue(Window) ? RunInWindow(arguments)
            : RunHeadless(arguments));
        return command;
    }

    /// <summary>
    /// Plays the lodge twice from the same start, and times the second: without a window a full house runs its warm-up in well under a
    /// second, and the runtime goes on compiling the hot code at its best for several more, which the first would time.
    /// </summary>
    private static int RunHeadless(ParseResult arguments)
    {
        var (_, _, warmingErrors) = PlayHeadless(arguments, "Warming up");
        var (location, frames, timedErrors) = PlayHeadless(arguments, "Timing");
        var errors = warmingErrors.Concat(timedErrors).ToList();
        errors.Take(10).ToList().ForEach(Console.WriteLine);
        var figures = new { frames.Gen1Collections, frames.Gen2Collections };
        return Print(errors.Count, location, Figures(frames, figures));
    }

    private static (LocationId Location, FrameRecord Frames, IReadOnlyList<LogEntry> Errors) PlayHeadless(
        ParseResult arguments, string what)
    {
        using var game = new HeadlessGame(arguments.GetValue(Seed)) { KeepsInfoEntries = false };
        var (location, house) = Prepare(arguments, game.Advance, what);
        // Made once, so that the bench itself allocates nothing in a frame.
        Action step = () => game.Step();
        var frames = FrameRecord.Take(house, _ => Timed(step), record => record.Count >= HeadlessSeconds / FrameSeconds / FrameTime.Scale);
        return (location, frames, game.Errors);
    }

    private static int RunInWindow(ParseResult arguments)
    {
        using var data = new ScratchFolder();
        var (location, frames, drawCalls, errors) = TimeFrames(arguments, data.Path);

        // The folder now holds the full house, but not what the game learns about its own start, as on a first launch.
        var first = LaunchTimer.Time(data.Path);
        var second = LaunchTimer.Time(data.Path);
        var figures = new
        {
            OwnMs = frames.OwnPercentile(50),
            OwnMsP99 = frames.OwnPercentile(99),
            OwnMsMean = frames.OwnMeanMs,
            frames.Triangles,
            DrawCalls = drawCalls,
            frames.Gen1Collections,
            frames.Gen2Collections,
            ResidentMegabytes = Process.GetCurrentProcess().PeakWorkingSet64 >> 20,
            LaunchSeconds = second.Seconds,
            LaunchAfterSignalSeconds = second.AfterSignal,
            FirstLaunchSeconds = first.Seconds,
            FirstLaunchAfterSignalSeconds = first.AfterSignal,
        };
        return Print(errors, location, Figures(frames, figures));
    }

    private static (LocationId Location, FrameRecord Frames, int DrawCalls, int Errors) TimeFrames(ParseResult arguments, string dataPath)
    {
        using var host = new DesktopHost(dataPath, arguments.GetValue(Seed));
        var (location, house) = Prepare(arguments, host.Step, "Timing");
        // As the game does once its start has held: the log goes to its file, rather than being held back in memory.
        host.Keep();
        house.ShowAll();
        var drawCalls = 0;
        FrameRecord.Take(house, Show, record => record.Seconds >= WarmUpPictureSeconds);
        var frames = FrameRecord.Take(house, Show, record => record.Seconds >= WindowSeconds);
        return (location, frames, drawCalls, host.ErrorCount);

        FrameWork Show(double lastFrameSeconds)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step(lastFrameSeconds);
            var stepping = Stopwatch.GetElapsedTime(start);
            host.Draw();
            drawCalls = Math.Max(drawCalls, host.DrawCalls);
            return new FrameWork((stepping + host.DrawOwnTime).TotalSeconds, host.TrianglesSent);
        }
    }

    /// <summary>
    /// Runs this verb for each lodge in a process of its own, so that one lodge's run leaves nothing behind for the next.
    /// </summary>
    private static int RunEach(ParseResult arguments)
    {
        var lodges = new JsonObject();
        var errors = 0;
        var ownArguments = arguments.Tokens.Select(token => token.Value).ToList();
        foreach (var location in Locations.All)
        {
            var index = ownArguments.IndexOf(EveryLodge);
            ownArguments[index] = location.Name;
            var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { RedirectStandardOutput = true };
            if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
                start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
            foreach (var argument in ownArguments)
                start.ArgumentList.Add(argument);
            ownArguments[index] = EveryLodge;

            using var run = Process.Start(start) ?? throw new InvalidOperationException("The bench could not start itself.");
            string? last = null;
            for (string? line; (line = run.StandardOutput.ReadLine()) is not null; last = line)
                Console.WriteLine(line);
            run.WaitForExit();
            if (last is null || JsonNode.Parse(last) is not JsonObject report || report["lodges"]?[location.Name] is not { } figures)
                throw new InvalidOperationException($"The bench of {location.Name} ended with {run.ExitCode} and no figures.");
            errors += report["errors"]?.GetValue<int>() ?? 0;
            lodges[location.Name] = figures.DeepClone();
        }

        return Print(errors, lodges);
    }

    private static FrameWork Timed(Action frame)
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        return new FrameWork(Stopwatch.GetElapsedTime(start).TotalSeconds, 0);
    }

    /// <summary>What both reports tell of a run of frames, followed by what only one of them tells.</summary>
    private static JsonObject Figures(FrameRecord frames, object more)
    {
        var figures = Serialize(new
        {
            frames.Units,
            frames.TimesRealTime,
            frames.BytesPerFrame,
            FrameMs = frames.Percentile(50),
            FrameMsP99 = frames.Percentile(99),
            FrameMsMean = frames.MeanMs,
        });
        foreach (var (name, value) in Serialize(more))
            figures[name] = value?.DeepClone();
        return figures;
    }

    private static JsonObject Serialize(object figures) => JsonSerializer.SerializeToNode(figures, JsonSerializerOptions.Web)!.AsObject();

    private static int Print(int errors, LocationId location, JsonObject figures) =>
        Print(errors, new JsonObject { [location.Name] = figures });

    private static int Print(int errors, JsonObject lodges) =>
        Report.Print(new { Errors = errors, Lodges = lodges }, foundFault: errors > 0);

    private static (LocationId Location, BenchHouse House) Prepare(ParseResult arguments, Action<double> step, string what)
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
        Console.WriteLine(what);
        return (location, house);
    }
}
