namespace Engine;

/// <summary>All that a world knows of the machine it runs on: the desktop window, or a test's stand-in for it.</summary>
public abstract class Host
{
    public abstract DateTime UtcNow { get; }

    public virtual TimeZoneInfo TimeZone => TimeZoneInfo.Local;

    /// <summary>The player's folder: saves and preferences.</summary>
    public required IFileSystem Data { get; init; }

    /// <summary>The shipped tables, texts and icons. Only read.</summary>
    public required IFileSystem Content { get; init; }

    public required Settings Settings { get; init; }

    /// <summary>
    /// Whether saves go to the disk on a worker of their own, so that no frame waits for the disk. Where the clock moves only with the
    /// frames, they are written at once, and a run is the same every time.
    /// </summary>
    public bool WritesInBackground { get; init; }

    public IHttpTransport Http { get; init; } = new SystemHttpTransport();

    /// <summary>The system's language by its English name, such as "German".</summary>
    public string Language { get; init; } = "English";

    /// <summary>What the player writes between the whole part of a number and its fraction.</summary>
    public string DecimalSeparator { get; init; } = ".";

    /// <summary>The picture's size in pixels. The host sets it between frames.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>The part of the screen that nothing covers, in pixels; unless set, all of it.</summary>
    public Rect? SafeArea { get; set; }

    /// <summary>The notches in the display, in pixels.</summary>
    public IReadOnlyList<Rect> Cutouts { get; set; } = [];

    /// <summary>Whether anyone looks. If not, work that is only for show may be skipped.</summary>
    public bool Draws { get; set; } = true;

    public abstract string Clipboard { get; set; }

    /// <summary>Hands the address to the browser or mail program; no shell sees it.</summary>
    public abstract void OpenLink(Uri address);

    public abstract void WriteLog(LogEntry entry);

    /// <summary>
    /// Whether the host keeps <see cref="Log.Detail"/> lines, as every host that writes its info lines does. There are several each
    /// second, so a host that would drop them spares their formatting.
    /// </summary>
    public virtual bool KeepsDetails => true;
}

/// <summary>The host's calendar time. It jumps when the player sets the clock; measure durations with <see cref="FrameTime"/>.</summary>
public static class WallClock
{
    public static DateTime UtcNow => World.Current.Host.UtcNow;

    public static DateTime LocalNow =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, World.Current.Host.TimeZone), DateTimeKind.Local);
}
