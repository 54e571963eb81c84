using System.Drawing;

namespace Desktop.Windowing;

// Where the window is, and whether it fills the screen.
internal sealed partial class NativeWindow
{
    private const uint FullScreenDesktop = 0x1001;

    private WindowPlacement? windowed;

    public bool IsFullScreen => (Sdl.GetWindowFlags(Handle) & FullScreenDesktop) == FullScreenDesktop;

    /// <summary>Its place as a window, also while it fills the screen, so that it goes back there.</summary>
    public WindowPlacement Placement => (windowed ?? Measure()) with { IsFullScreen = IsFullScreen };

    /// <summary>The parts of the screens that windows may take, the main one first.</summary>
    public static IReadOnlyList<Rectangle> Screens => [.. Enumerable.Range(0, Math.Max(Sdl.GetNumVideoDisplays(), 0))
        .Select(display => Sdl.GetDisplayUsableBounds(display, out var bounds) == 0
            ? new Rectangle(bounds.X, bounds.Y, bounds.Width, bounds.Height)
            : Rectangle.Empty)
        .Where(bounds => !bounds.IsEmpty)];

    public void ToggleFullScreen()
    {
        FollowPlacement();
        if (Sdl.SetWindowFullscreen(Handle, IsFullScreen ? 0 : FullScreenDesktop) != 0)
            Log.Warning("The window could not be switched to or from full screen.");
    }

    /// <summary>Call it once a frame, so that the place of the window is known when it fills the screen.</summary>
    public void FollowPlacement()
    {
        if (IsFullScreen)
            return;
        var (x, y, width, height) = MeasureFrame();
        if (windowed is not { } known || (known.X, known.Y, known.Width, known.Height) != (x, y, width, height))
            windowed = new WindowPlacement(x, y, width, height, IsFullScreen: false);
    }

    private WindowPlacement Measure()
    {
        var (x, y, width, height) = MeasureFrame();
        return new WindowPlacement(x, y, width, height, IsFullScreen: false);
    }

    /// <summary>
    /// The position is that of the frame round the window, as a position set is taken by window managers; measured without it, a
    /// window would creep down by its title bar with every start.
    /// Measured as plain numbers, since it is asked for in every frame and seldom changes.
    /// </summary>
    private (int X, int Y, int Width, int Height) MeasureFrame()
    {
        Sdl.GetWindowPosition(Handle, out var x, out var y);
        Sdl.GetWindowSize(Handle, out var width, out var height);
        if (Sdl.GetWindowBordersSize(Handle, out var top, out var left, out _, out _) == 0)
            (x, y) = (x - left, y - top);
        return (x, y, width, height);
    }

    private void PlaceWindowed(WindowPlacement? placement)
    {
        if (placement?.FitInto(Screens, SmallestSize) is not { } fitted)
            return;
        Sdl.SetWindowSize(Handle, fitted.Width, fitted.Height);
        Sdl.SetWindowPosition(Handle, fitted.X, fitted.Y);
        windowed = fitted with { IsFullScreen = false };
    }

    private void PlaceFullScreen(WindowPlacement? placement)
    {
        if (placement is { IsFullScreen: true })
            Sdl.SetWindowFullscreen(Handle, FullScreenDesktop);
    }
}
