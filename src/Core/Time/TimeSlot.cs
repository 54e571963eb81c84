using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Orvelle.Helpers.Reactive;
using Orvelle.Persistence;

namespace Core.Time;

/// <summary>The saved side of the wall clock: session times and the timers that run while the game is closed.</summary>
public sealed class TimeSlot : Slot
{
    /// <summary>Local time until the clock is first synchronized; UTC and final from then on.</summary>
    [JsonProperty]
    public ReactiveValue<DateTime> FirstSessionStartTime { get; } = new();

    [JsonProperty]
    public ReactiveValue<DateTime> LastSessionEndTime { get; } = new();

    [JsonProperty]
    public AbsenceState Absence { get; } = new();

    /// <summary>Earliest end first.</summary>
    public IReadOnlyList<TimerData> Timers => SortedTimers;

    public Event<TimerData> OnTimerAdded => SortedTimers.OnItemAdded;
    public Event<TimerData> OnTimerRemoved => SortedTimers.OnItemRemoved;

    [JsonProperty("timers")]
    private ReactiveList<TimerData> SortedTimers { get; } = [];

    public bool TryGet(string timerId, [NotNullWhen(true)] out TimerData? timer)
    {
        // Asked for every timer at each tick, so walked without a closure.
        foreach (var other in SortedTimers)
        {
            if (other.Id == timerId)
            {
                timer = other;
                return true;
            }
        }

        timer = null;
        return false;
    }

    public void AddTimer(TimerData timer)
    {
        var index = SortedTimers.BinarySearch(timer);
        SortedTimers.Insert(index < 0 ? ~index : index, timer);
    }

    /// <summary>An existing timer keeps the later or the earlier of the two ends.</summary>
    public TimerData AddTimer(string timerId, DateTime time, bool chooseMax) =>
        SetEnd(timerId, TryGet(timerId, out var timer) && timer.Time.Value > time == chooseMax ? timer.Time.Value : time);

    /// <summary>An existing timer is extended; a new one counts from <paramref name="time"/>.</summary>
    public TimerData AddTimer(string timerId, DateTime time, TimeSpan addDuration) =>
        SetEnd(timerId, (TryGet(timerId, out var timer) ? timer.Time.Value : time) + addDuration);

    public void SortTimers() => SortedTimers.Sort();

    public void RemoveFirstTimer()
    {
        if (SortedTimers.Count > 0) SortedTimers.RemoveAt(0);
    }

    public bool TryRemoveTimer(string id)
    {
        var countBefore = SortedTimers.Count;
        while (TryGet(id, out var timer)) SortedTimers.Remove(timer);
        return SortedTimers.Count < countBefore;
    }

    private TimerData SetEnd(string timerId, DateTime end)
    {
        if (TryGet(timerId, out var timer))
        {
            timer.Time.Value = end;
            SortTimers();
        }
        else
        {
            AddTimer(timer = new TimerData { Id = timerId, Time = { Value = end } });
        }

        return timer;
    }

    /// <summary>A named end on the synchronized clock.</summary>
    public sealed class TimerData : ReactiveBase<TimerData>, IComparable<TimerData>
    {
        [JsonProperty("id")]
        public string Id { get; init; } = "";

        [JsonProperty("time")]
        public ReactiveValue<DateTime> Time { get; } = new();

        public int CompareTo(TimerData? other) => other is null ? 1 : Time.Value.CompareTo(other.Time.Value);
    }
}
