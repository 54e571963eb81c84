using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Machine;

/// <summary>A clock that the player cannot set and that runs on while the computer sleeps.</summary>
internal static partial class Uptime
{
    private const int LinuxBootTime = 7;
    private const int MacMonotonic = 6;

    /// <summary>Only on Windows does the library's own stopwatch count through sleep.</summary>
    public static double Seconds =>
        !OperatingSystem.IsWindows() && clock_gettime(OperatingSystem.IsLinux() ? LinuxBootTime : MacMonotonic, out var now) == 0
            ? now.Seconds + now.Nanoseconds / 1e9
            : Stopwatch.GetElapsedTime(0).TotalSeconds;

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(nint Seconds, nint Nanoseconds);
}
