namespace Core.Utils;

/// <summary>Sets the frame rate and when the display may sleep, each time it is enabled.</summary>
public sealed class DisplayInitializer : Component
{
    public enum FrameRate
    {
        Default = -1,
        FPS_30 = 30,
        FPS_60 = 60,
        FPS_90 = 90,
        FPS_120 = 120,
    }

    public enum SleepMode
    {
        SystemSetting = Screen.SystemSleep,
        NeverSleep = Screen.NeverSleep,
        Custom = 0,
    }

    public FrameRate Rate { get; init; } = FrameRate.Default;
    public SleepMode Sleep { get; init; } = SleepMode.SystemSetting;

    /// <summary>In seconds.</summary>
    public int CustomSleepTimeout { get; init; } = 60;

    public int SleepTime => Sleep == SleepMode.Custom ? Math.Max(0, CustomSleepTimeout) : (int)Sleep;

    protected override void OnEnable() => (Screen.SleepTimeout, Screen.TargetFrameRate) = (SleepTime, (int)Rate);
}
