namespace Game.Controller.Schedule;

/// <summary>Tells the scene how far the day has come, at every fixed step while its location is being played.</summary>
public sealed class DayCycleController(LocationController location, ScheduleController schedule) : IFixedTickable
{
    /// <summary>The day's progress from 0 to 1, and the seconds since midnight.</summary>
    public Event<float, double> OnDayProgressChanged { get; } = new();

    public void FixedTick()
    {
        if (!location.IsActive)
            return;
        var seconds = schedule.CurrentTime.Value.TimeOfDay.TotalSeconds;
        OnDayProgressChanged.Raise((float)seconds / TimeSpan.SecondsPerDay, seconds);
    }
}
