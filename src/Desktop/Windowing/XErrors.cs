using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Desktop.Windowing;

/// <summary>
/// Keeps an X error from ending the process. The X library's own handler prints the error and exits on the spot, which a driver
/// without OpenGL sets off while the window opens: the player would get a raw error and no sentence, and the start could not
/// take back what it had put on the disk.
/// </summary>
internal static unsafe partial class XErrors
{
    private const string Library = "libX11.so.6";

    private static int count;

    /// <summary>Runs the action with X errors counted instead; none for a system without the X library.</summary>
    /// <returns>How many X errors it met.</returns>
    public static int During(Action action)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out _))
        {
            action();
            return 0;
        }

        var before = count;
        var previous = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&Count);
        try
        {
            action();
        }
        finally
        {
            XSetErrorHandler(previous);
        }

        return count - before;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Count(nint display, nint error)
    {
        count++;
        return 0;
    }

    [LibraryImport(Library)]
    private static partial nint XSetErrorHandler(nint handler);
}
