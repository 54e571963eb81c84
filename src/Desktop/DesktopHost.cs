using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;
using Desktop.Drawing;
using Desktop.Machine;
using Desktop.Sound;
using Desktop.Windowing;
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;
using Orvelle.Persistence;

namespace Desktop;

/// <summary>
/// Runs a world in a real window. <see cref="Run"/> plays it in real time; tools call <see cref="Step"/> and <see cref="Draw"/>
/// themselves. Its world is current from construction on.
/// </summary>
public sealed class DesktopHost : Host, IDisposable
{
    private const int DefaultFrameRate = 60;

    private readonly DataFolder dataFolder;
    private readonly NativeWindow window;
    private readonly FramePainter painter;
    private readonly InputTranslator input;
    private readonly Speakers speakers = new();
    private Task<Bitmap>? icon;
    private bool keepsScreenAwake = true;
    private bool isAbandoned;

    /// <exception cref="StartupException">Something the game needs is missing. The player's files are as they were.</exception>
    [SetsRequiredMembers]
    public DesktopHost(string dataPath, ulong seed)
    {
        Content = DiskFileSystem.ShippedContent;

        // Drawn on a spare core while the window opens: the first drawing of the process readies the font library, which takes long.
        var content = Content;
        icon = Task.Run(() => Rasteriser.RasteriseOnce(content, new IconSprite("app"), 128));
        Settings = LoadSettings(Content);
        Language = SystemLanguage();
        DecimalSeparator = CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator == "," ? "," : ".";

        if (string.IsNullOrWhiteSpace(Settings[Storage.KeySetting]))
        {
            throw new StartupException(
                $"content/{Settings.FileName} names no {Storage.KeySetting}, "
                    + $"and without it Grumblewick cannot open the saves in '{dataPath}'.");
        }

        NativeWindow.RequireDisplay();
        dataFolder = new DataFolder(dataPath);
        try
        {
            Data = new DiskFileSystem(dataPath) { FlushesAside = true };
            window = NativeWindow.Open("Grumblewick", WindowPlacement.Load(dataPath));
            painter = new FramePainter(window.Device, Content);
        }
        catch
        {
            dataFolder.Abandon();
            throw;
        }

        World = new World(this, seed);
        input = new InputTranslator(World.Get<Input>().Enqueue);
        ScreenSize = window.Size;
    }
    public string DataPath => dataFolder.Path;

    public World World { get; }

    public override DateTime UtcNow => DateTime.UtcNow;

    public override string Clipboard
    {
        get => Sdl.ClipboardText;
        set => Sdl.ClipboardText = value;
    }

    /// <summary>How many errors and exceptions were logged.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>How many the last <see cref="Draw"/> took.</summary>
    public int DrawCalls { get; private set; }

    /// <inheritdoc cref="FramePainter.OwnTime"/>
    public TimeSpan DrawOwnTime => painter.OwnTime;

    /// <inheritdoc cref="FramePainter.TrianglesSent"/>
    public int TrianglesSent => painter.TrianglesSent;

    /// <summary>The triangles of the scene that face the camera, those left out as too small among them.</summary>
    public int TrianglesFacing => painter.ScenePainter.TriangleCount;

    /// <inheritdoc cref="FramePainter.IsSoftware"/>
    public bool IsSoftwareRenderer => painter.IsSoftware;

    /// <inheritdoc cref="FramePainter.Renderer"/>
    public string Renderer => painter.Renderer;

    /// <inheritdoc cref="FramePainter.WasCrowded"/>
    public bool WasCrowded => painter.WasCrowded;

    public override void OpenLink(Uri address)
    {
        if (address.Scheme is not ("http" or "https" or "mailto") || Sdl.OpenUrl(address.AbsoluteUri) != 0)
            Log.Warning($"A link to '{address.Host}' could not be opened.");
    }

    public override void WriteLog(LogEntry entry)
    {
        dataFolder.WriteLog(entry);
        if (!entry.IsError)
            return;
        ErrorCount++;
        Terminal.Tell(entry);
    }

    /// <summary>Plays until the window is closed or the game asks to quit.</summary>
    /// <param name="afterFrame">Is called when each frame is on screen.</param>
    public void Run(Action? afterFrame = null)
    {
        for (var last = Uptime.Seconds; !World.IsQuitRequested;)
        {
            var now = Uptime.Seconds;
            Step(now - last);
            Draw();
            afterFrame?.Invoke();
            last = now;

            // Where presenting waits for the display, this finds no time left over.
            var spare = now + 1.0 / (Screen.TargetFrameRate > 0 ? Screen.TargetFrameRate : DefaultFrameRate) - Uptime.Seconds;
            if (spare > 0.002)
                Thread.Sleep(TimeSpan.FromSeconds(spare - 0.001));
        }
    }

    /// <summary>Hands the world what the player did and runs one frame of the given length, without drawing it.</summary>
    public void Step(double seconds)
    {
        ReadEvents();
        World.Step(seconds);
        speakers.Follow(AudioMixer.Current);
        FollowSleepSetting();
        FollowIcon();
    }

    /// <summary>Shows the world as it is now.</summary>
    public void Draw()
    {
        Paint(atBestQuality: false);
        DrawCalls = (int)window.Device.Metrics.DrawCount;
        window.Device.Present();
    }

    /// <summary>The interface is laid out for the new size in the next <see cref="Step"/>.</summary>
    public void Resize(int width, int height)
    {
        window.Resize(width, height);
        ReadEvents();
    }

    /// <summary>The world as the window would show it now.</summary>
    /// <param name="asPlayed">
    /// Painted as a frame of play is, rather than at best quality: on a software renderer a crowded scene then looks as such a player
    /// sees it.
    /// </param>
    public Bitmap Screenshot(bool asPlayed = false)
    {
        // Some drivers give a resized window its new pixels only with the next picture.
        Draw();
        Paint(atBestQuality: !asPlayed);
        return painter.ReadBack(window.Size);
    }

    /// <summary>A picture of one mesh on a clear ground, whatever the window shows.</summary>
    public Bitmap Photograph(Mesh mesh, Viewpoint viewpoint, Lighting lighting, int width, int height) =>
        painter.ScenePainter.Photograph(mesh, viewpoint, lighting, width, height);

    /// <summary>A sprite as the interface would show it at this height.</summary>
    public Bitmap Rasterise(Sprite sprite, int height) => painter.Rasteriser.Rasterise(new UiTexture(sprite, height, null));

    /// <summary>The start has held: from now on the log is written as it comes.</summary>
    public void Keep() => dataFolder.Keep();

    /// <summary>The start is refused after all: the end leaves the data folder as it was.</summary>
    public void Abandon() => isAbandoned = true;

    public void Dispose()
    {
        if (!isAbandoned)
            window.Placement.Save(dataFolder.Path);
        World.Dispose();
        speakers.Dispose();
        painter.Dispose();
        window.Dispose();
        if (isAbandoned)
            dataFolder.Abandon();
        else
            dataFolder.Dispose();
    }

    private void Paint(bool atBestQuality)
    {
        try
        {
            painter.Draw(window.Size, atBestQuality);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void ReadEvents()
    {
        while (Sdl.PollEvent(out var next) != 0)
        {
            switch (next)
            {
                case { Type: SdlEventType.Quit } or { Type: SdlEventType.Window, WindowChange: SdlWindowChange.Close }:
                    World.RequestQuit();
                    break;
                case { Type: SdlEventType.LowMemory }:
                    Log.Guard(World.OnLowMemory.Raise);
                    break;
                case { Type: SdlEventType.Window, WindowChange: SdlWindowChange.FocusGained or SdlWindowChange.FocusLost }:
                    AnnounceFocus(next.WindowChange == SdlWindowChange.FocusGained);
                    break;
                case { Type: SdlEventType.KeyDown } when InputTranslator.IsFullScreenToggle(next):
                    window.ToggleFullScreen();
                    break;
                default:
                    input.Translate(next, window.Size.Y);
                    break;
            }
        }

        window.FollowSize();
        window.FollowPlacement();
        ScreenSize = window.Size;
    }

    private void AnnounceFocus(bool hasFocus) => Log.Guard(() => World.OnFocusChanged.Raise(hasFocus));

    private void FollowIcon()
    {
        if (icon is not { IsCompleted: true } drawn)
            return;
        icon = null;
        if (drawn.IsCompletedSuccessfully)
            window.SetIcon(drawn.Result);
        else
            Log.Warning($"The window goes without its icon: {drawn.Exception?.GetBaseException().Message}");
    }

    private void FollowSleepSetting()
    {
        if (keepsScreenAwake == (Screen.SleepTimeout == Screen.NeverSleep))
            return;
        keepsScreenAwake = !keepsScreenAwake;
        if (keepsScreenAwake)
            Sdl.DisableScreenSaver();
        else
            Sdl.EnableScreenSaver();
    }

    private static Settings LoadSettings(IFileSystem content)
    {
        try
        {
            return Settings.Load(content);
        }
        catch (InvalidDataException exception)
        {
            var line = exception.InnerException is JsonException { LineNumber: { } number } ? $" in line {number + 1}" : "";
            throw new StartupException($"content/{Settings.FileName} is malformed{line}: it must be one object of texts and switches.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Grumblewick cannot read content/{Settings.FileName}.", exception);
        }
    }

    private static string SystemLanguage()
    {
        var code = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        return code == CultureInfo.InvariantCulture.TwoLetterISOLanguageName ? "English" : CultureInfo.GetCultureInfo(code).EnglishName;
    }
}
