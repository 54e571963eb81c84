/*
 * Derives the dates from the saved first session and the current clock. With a first session at
 * 10:00, a delay of 2 hours and a duration of 24, the event opens at 12:00 and closes at 12:00 the
 * next day. Availability is worked out on each read, while the two countdowns move only when
 * UpdateTime is called.
 */
using Core.Time;

namespace Game.Controller.RealEvents.Schedules;

/// <summary>Opens an event a fixed time after the player's first session, for a fixed time, both ends included.</summary>
public sealed class RelativeScheduleController(RelativeScheduleInfo info, TimeController time) : IScheduleController
{
    private readonly ReactiveValue<TimeSpan> startTime = new();
    private readonly ReactiveValue<TimeSpan> endTime = new();
    private bool hasEnded;

    public IRealEventScheduleInfo Info => info;
    public IReadOnlyReactive<TimeSpan> StartTime => startTime;
    public IReadOnlyReactive<TimeSpan> EndTime => endTime;
    public DateTime StartDate => time.Slot.FirstSessionStartTime.Value + info.DelayAfterFirstLaunch;
    public DateTime EndDate => StartDate + info.Duration;
    public TimeSpan TimeToStart => StartDate - time.Now;
    public bool IsAvailable => time.Now >= StartDate && time.Now <= EndDate;

    public void UpdateTime()
    {
        if (hasEnded)
            return;
        if (IsAvailable)
        {
            endTime.Value = EndDate - time.Now;
            return;
        }

        // Also reached once after the end, before the flag below stops further updates.
        startTime.Value = TimeToStart;
        hasEnded = time.Now > EndDate;
    }
}
