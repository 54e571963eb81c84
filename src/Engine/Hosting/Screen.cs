namespace Engine;

/// <summary>The picture in pixels, with its origin at the bottom left, and what the game asks of the display.</summary>
public static class Screen
{
    public const int NeverSleep = -1;
    public const int SystemSleep = -2;

    public static Vector2 Size => World.Current.Host.ScreenSize;

    public static Rect Area => new(Vector2.Zero, Size);

    public static Rect SafeArea => World.Current.Host.SafeArea ?? Area;

    public static IReadOnlyList<Rect> Cutouts => World.Current.Host.Cutouts;

    /// <summary>The most frames a second; below 1 leaves it to the host.</summary>
    public static int TargetFrameRate
    {
        get => World.Current.Get<Wishes>().FrameRate;
        set => World.Current.Get<Wishes>().FrameRate = value;
    }

    /// <summary>Idle seconds until the display may sleep, or one of the constants. A desktop heeds only the constants.</summary>
    public static int SleepTimeout
    {
        get => World.Current.Get<Wishes>().SleepTimeout;
        set => World.Current.Get<Wishes>().SleepTimeout = value;
    }

    private sealed class Wishes
    {
        public int FrameRate { get; set; } = -1;
        public int SleepTimeout { get; set; } = SystemSleep;
    }
}
