using Desktop.Drawing;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Desktop.Windowing;

/// <summary>
/// The window and its graphics device. MonoGame only sets them up: its loop is never run, so that callers decide when a frame happens,
/// and events are read from SDL's queue, because MonoGame's mouse state misses a click that is shorter than a frame.
/// </summary>
internal sealed partial class NativeWindow : IDisposable
{
    private static readonly (int Width, int Height) FirstSize = (1280, 720);
    private static readonly (int Width, int Height) SmallestSize = (960, 540);

    /// <summary>The title of the box that tells why the game does not start, which no window of the game has.</summary>
    public const string RefusalTitle = "Grumblewick cannot start";

    private const string NoOpenGL = "Grumblewick could not start OpenGL on this display.";
    private const uint ErrorBox = 0x10;

    private readonly Xna.Game game = new() { IsMouseVisible = true, IsFixedTimeStep = false };

    private NativeWindow(string title, WindowPlacement? placement)
    {
        _ = new Xna.GraphicsDeviceManager(game)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = FirstSize.Width,
            PreferredBackBufferHeight = FirstSize.Height,
            PreferredDepthStencilFormat = DepthFormat.Depth24,
        };
        game.Window.AllowUserResizing = true;
        game.RunOneFrame();
        Device.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PlatformContents;
        game.Window.Title = title;
        Sdl.SetWindowMinimumSize(Handle, SmallestSize.Width, SmallestSize.Height);
        PlaceWindowed(placement);
        Sdl.ShowWindow(Handle);
        PlaceFullScreen(placement);
    }

    public GraphicsDevice Device => game.GraphicsDevice;

    public Vector2 Size => new(Device.PresentationParameters.BackBufferWidth, Device.PresentationParameters.BackBufferHeight);

    private nint Handle => game.Window.Handle;

    /// <exception cref="StartupException">There is nothing to show a window on.</exception>
    public static void RequireDisplay()
    {
        // A click that brings the window to the front counts as a click in it.
        Sdl.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");

        // Wayland's library complains on the terminal when it is tried in vain.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            Sdl.SetHint("SDL_VIDEODRIVER", "x11");

        // Without a display SDL does not fail: it falls back on a driver that shows nothing.
        if (Sdl.Init(Sdl.Video) != 0 || Sdl.VideoDriver is null or "offscreen" or "dummy" or "evdev")
            throw new StartupException("Grumblewick found no display to open its window on.");
    }

    /// <param name="placement">Where the window was last time, if anywhere.</param>
    /// <exception cref="StartupException">The display has no OpenGL.</exception>
    public static NativeWindow Open(string title, WindowPlacement? placement)
    {
        NativeWindow? opened = null;
        try
        {
            if (XErrors.During(() => opened = new NativeWindow(title, placement)) == 0 && opened is not null)
                return opened;
            opened?.Dispose();
            throw new InvalidOperationException("The display refused a request while OpenGL was started.");
        }
        catch (Exception exception)
        {
            throw new StartupException(NoOpenGL, exception);
        }
    }

    /// <summary>Tells the player why the game does not start, in a box of its own, where there is a display to show one on.</summary>
    public static void TellOfRefusal(string sentence) => Sdl.ShowErrorBox(ErrorBox, RefusalTitle, sentence, 0);

    public void SetIcon(Bitmap icon) => Sdl.SetWindowIcon(Handle, icon.Pixels, icon.Width, icon.Height);

    public void Resize(int width, int height)
    {
        Sdl.SetWindowSize(Handle, width, height);
        FollowSize();
    }

    /// <summary>Makes the device draw to the whole window, whatever its size is now.</summary>
    public void FollowSize()
    {
        Sdl.GetWindowSize(Handle, out var width, out var height);
        Device.PresentationParameters.BackBufferWidth = Math.Max(width, 1);
        Device.PresentationParameters.BackBufferHeight = Math.Max(height, 1);
    }

    public void Dispose() => game.Dispose();
}
