using System.Drawing;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Desktop.Windowing;

/// <summary>Where the window was and how big, in screen pixels, and whether it filled the screen. Kept from one run to the next.</summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height, bool IsFullScreen)
{
    public const string FileName = "window.json";

    /// <summary>So much of the window's top must be on a screen for it to be grabbed and moved.</summary>
    private const int GrabbableWidth = 120;

    private const int GrabbableHeight = 40;

    /// <summary>None when the file is missing or cannot be read, which is no reason not to start.</summary>
    public static WindowPlacement? Load(string folder)
    {
        try
        {
            var text = File.ReadAllText(Path.Combine(folder, FileName));
            var placement = JsonSerializer.Deserialize(text, PlacementJson.Default.WindowPlacement);
            return placement is { Width: > 0, Height: > 0 } ? placement : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    public void Save(string folder)
    {
        try
        {
            File.WriteAllText(Path.Combine(folder, FileName), JsonSerializer.Serialize(this, PlacementJson.Default.WindowPlacement));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's place could not be kept: {exception.Message}");
        }
    }

    /// <summary>
    /// The same place where it still fits on one of the screens (the first is the main one); otherwise no larger than the screen it
    /// is mostly on, nor smaller than the least size, and moved onto that screen, or into the middle of the main one when it is on none.
    /// </summary>
    public WindowPlacement FitInto(IReadOnlyList<Rectangle> screens, (int Width, int Height) least)
    {
        if (screens.Count == 0)
            return this;

        var screen = screens.MaxBy(Overlap);
        if (Overlap(screen) == 0)
            screen = screens[0];
        var (width, height) = (Math.Clamp(Width, Math.Min(least.Width, screen.Width), screen.Width),
            Math.Clamp(Height, Math.Min(least.Height, screen.Height), screen.Height));
        var isGrabbable = screens.Any(any => any.IntersectsWith(new Rectangle(X, Y, Math.Min(GrabbableWidth, width), GrabbableHeight)));
        var (x, y) = isGrabbable
            ? (Math.Clamp(X, screen.Left, screen.Right - width), Math.Clamp(Y, screen.Top, screen.Bottom - height))
            : (screen.Left + (screen.Width - width) / 2, screen.Top + (screen.Height - height) / 2);
        return this with { X = x, Y = y, Width = width, Height = height };

        long Overlap(Rectangle area) => Rectangle.Intersect(area, new Rectangle(X, Y, Width, Height)) is var common && common.IsEmpty
            ? 0
            : (long)common.Width * common.Height;
    }
}

/// <summary>Reads and writes the file with code made at build time: working the type out at start-up would delay the window.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class PlacementJson : JsonSerializerContext;
