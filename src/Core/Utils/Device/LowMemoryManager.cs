using Orvelle;

namespace Core.Utils;

/// <summary>Answers the system's low-memory warning with a clean-up, a moment later and at most once a second.</summary>
public sealed class LowMemoryManager
{
    private const float DelaySeconds = 0.5f;

    private double ignoreUntil;

    public LowMemoryManager() => World.Current.OnLowMemory.AddListener(ScheduleCleanUp);

    public static void Init() => World.Current.Get<LowMemoryManager>();

    private void ScheduleCleanUp()
    {
        if (FrameTime.Time <= ignoreUntil) return;
        ignoreUntil = FrameTime.Time + 1;
        OrvelleLocator.getPlugin().ExecuteWithDelay(DelaySeconds, GC.Collect);
    }
}
