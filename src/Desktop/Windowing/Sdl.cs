/*
 * Calls SDL2 through generated P/Invoke stubs, with plain managed members around the calls that
 * pass native memory. Each import names the library as SDL2, and the resolver that the static
 * constructor registers turns that name into the file of the running system. RequireDisplay in
 * NativeWindow sets its hints before it calls Init, and the window parameters take the handle that
 * MonoGame's window gives.
 */
using System.Runtime.InteropServices;

namespace Desktop.Windowing;

/// <summary>
/// SDL writes straight into this in GetDisplayUsableBounds, so the four integers must keep this
/// order and size.
/// </summary>
internal readonly record struct SdlRect(int X, int Y, int Width, int Height);

/// <summary>The calls into MonoGame's own copy of SDL that MonoGame does not pass on.</summary>
internal static partial class Sdl
{
    public const uint Video = 0x20;

    private const string Library = "SDL2";

    /// <summary>
    /// The runtime takes one resolver per assembly and throws on a second, so this one also sees
    /// the imports of XErrors. Returning 0 for their library name leaves it to the normal search.
    /// </summary>
    static Sdl() => NativeLibrary.SetDllImportResolver(
        typeof(Sdl).Assembly, (name, assembly, path) => name == Library ? NativeLibrary.Load(FileName, assembly, path) : 0);

    /// <summary>
    /// SDL owns this string, so it is not freed. A null pointer, given before a driver is started,
    /// comes out as null, which RequireDisplay counts as no display.
    /// </summary>
    public static string? VideoDriver => Marshal.PtrToStringUTF8(SDL_GetCurrentVideoDriver());

    public static string ClipboardText
    {
        get
        {
            var text = SDL_GetClipboardText();
            // The text is SDL's allocation: it must be copied before SDL_free and released by that
            // call, not by a .NET one. A null pointer becomes an empty string.
            var copy = Marshal.PtrToStringUTF8(text) ?? "";
            SDL_free(text);
            return copy;
        }
        set => SDL_SetClipboardText(value);
    }

    private static string FileName =>
        OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

    /// <param name="pixels">Top row first, red in the lowest byte.</param>
    public static unsafe void SetWindowIcon(nint window, uint[] pixels, int width, int height)
    {
        // The surface borrows the pixels instead of copying them, so the array stays pinned until
        // the surface is freed. The pitch is bytes per row, 128 for a width of 32, and the masks
        // make 0xFF0000FF opaque red.
        fixed (uint* first = pixels)
        {
            var surface = SDL_CreateRGBSurfaceFrom(first, width, height, 32, 4 * width, 0xFF, 0xFF00, 0xFF0000, 0xFF000000);
            SDL_SetWindowIcon(window, surface);
            SDL_FreeSurface(surface);
        }
    }

    /// <summary>
    /// Gives 0 on success and a negative number on failure.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_InitSubSystem")]
    public static partial int Init(uint subsystems);

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    /// <summary>An OpenGL function of the current context that MonoGame does not offer, or none.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint GetGlFunction(string name);

    /// <summary>
    /// Gives 1 when it took an event off the queue and 0 when the queue was empty, in which case
    /// next holds no event.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_PollEvent")]
    public static partial int PollEvent(out SdlEvent next);

    [LibraryImport(Library, EntryPoint = "SDL_ShowWindow")]
    public static partial void ShowWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSize")]
    public static partial void GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowSize")]
    public static partial void SetWindowSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowPosition")]
    public static partial void GetWindowPosition(nint window, out int x, out int y);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowBordersSize")]
    public static partial int GetWindowBordersSize(nint window, out int top, out int left, out int bottom, out int right);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    public static partial void SetWindowPosition(nint window, int x, int y);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    public static partial uint GetWindowFlags(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowFullscreen")]
    public static partial int SetWindowFullscreen(nint window, uint flags);

    [LibraryImport(Library, EntryPoint = "SDL_GetNumVideoDisplays")]
    public static partial int GetNumVideoDisplays();

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static partial int GetDisplayUsableBounds(int display, out SdlRect bounds);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_EnableScreenSaver")]
    public static partial void EnableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    public static partial void DisableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_OpenURL", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int OpenUrl(string url);

    /// <summary>Waits for the box to be closed. Fails, with a result other than 0, where there is no display to show it on.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_ShowSimpleMessageBox", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int ShowErrorBox(uint flags, string title, string message, nint window);

    /// <summary>
    /// Returns a bare pointer because string marshalling would free SDL's memory with the wrong
    /// allocator.
    /// </summary>
    [LibraryImport(Library)]
    private static partial nint SDL_GetCurrentVideoDriver();

    [LibraryImport(Library)]
    private static partial nint SDL_GetClipboardText();

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_SetClipboardText(string text);

    [LibraryImport(Library)]
    private static partial void SDL_free(nint memory);

    [LibraryImport(Library)]
    private static unsafe partial nint SDL_CreateRGBSurfaceFrom(
        uint* pixels, int width, int height, int depth, int pitch, uint red, uint green, uint blue, uint alpha);

    [LibraryImport(Library)]
    private static partial void SDL_SetWindowIcon(nint window, nint surface);

    [LibraryImport(Library)]
    private static partial void SDL_FreeSurface(nint surface);
}
