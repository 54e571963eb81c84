namespace Engine.Headless;

/// <summary>A clock that moves only when told to.</summary>
public sealed class ManualClock
{
    public DateTime UtcNow { get; set; } = new(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc);
}
