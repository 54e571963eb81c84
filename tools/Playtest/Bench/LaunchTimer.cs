using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Desktop.Machine;

namespace Playtest.Bench;

/// <summary>Starts the real game on a data folder as a player would, and times it until it says that the lodge is on screen.</summary>
internal static partial class LaunchTimer
{
    private static readonly TimeSpan LongestLaunch = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan LongestQuit = TimeSpan.FromSeconds(30);

    /// <param name="Seconds">From starting the process to the line in the log.</param>
    /// <param name="AfterSignal">From the publisher's start signal, as the game counts it.</param>
    public readonly record struct Launch(double Seconds, double? AfterSignal);

    /// <summary>Beside this tool, where building it puts the game.</summary>
    private static string Game => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "grumblewick.exe" : "grumblewick");

    /// <exception cref="TimeoutException">The game did not show its lodge, or did not quit when asked.</exception>
    public static Launch Time(string dataPath)
    {
        var log = Path.Combine(dataPath, "log.txt");
        File.Delete(log);
        var start = Stopwatch.GetTimestamp();
        using var game = Process.Start(new ProcessStartInfo(Game, ["--data-dir", dataPath]) { RedirectStandardError = true })
            ?? throw new InvalidOperationException("The game did not start.");
        game.ErrorDataReceived += (_, line) => Console.Error.WriteLine(line.Data);
        game.BeginErrorReadLine();
        try
        {
            var line = WaitForLine(log, game, start);
            var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            var afterSignal = AfterSignal().Match(line) is { Success: true } match
                ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)
                : (double?)null;
            Quit(game);
            return new Launch(Math.Round(seconds, 2), afterSignal);
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
        }
    }

    private static string WaitForLine(string log, Process game, long start)
    {
        var text = new StringBuilder();
        FileStream? stream = null;
        try
        {
            var buffer = new byte[1 << 16];
            while (Stopwatch.GetElapsedTime(start) < LongestLaunch && !game.HasExited)
            {
                Thread.Sleep(5);
                if (stream is null && File.Exists(log))
                    stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                for (int read; stream is not null && (read = stream.Read(buffer)) > 0;)
                    text.Append(Encoding.UTF8.GetString(buffer, 0, read));
                if (text.ToString().Split('\n').FirstOrDefault(line => line.Contains(LaunchWatch.Shown)) is { } line)
                    return line;
            }
        }
        finally
        {
            stream?.Dispose();
        }

        throw new TimeoutException(game.HasExited ? $"The game ended with {game.ExitCode} before it showed a lodge."
            : "The game showed no lodge.");
    }

    private static void Quit(Process game)
    {
        // As a player closing the terminal would, so that the game saves and keeps what it learnt about its start.
        using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        if (!game.WaitForExit(LongestQuit))
            throw new TimeoutException("The game did not quit when asked.");
    }

    [GeneratedRegex(@"([0-9.]+) s after the start signal")]
    private static partial Regex AfterSignal();
}
