using Core.Messaging;
using Core.Time;

namespace Game.Controller.Schedule;

/// <summary>
/// A location's heartbeat: each fixed step moves its clock, pays the hourly income and starts and finishes the daily jobs.
/// </summary>
public sealed class ScheduleController : Controller<ScheduleInfo, LocationSlot>, IFixedTickable
{
    private readonly IParamsContainer paramsContainer;
    private readonly IMessageSender<GameMessage> gameMessenger;
    private readonly List<JobController> activeJobs = [];

    public ScheduleController(
        ScheduleInfo info, LocationSlot slot, LocationId locationId, IParamsContainer paramsContainer,
        IMessageSender<GameMessage> gameMessenger)
        : base(info, slot)
    {
        (this.paramsContainer, this.gameMessenger) = (paramsContainer, gameMessenger);
        Schedule = info.TryGet(locationId, out var jobs) ? jobs : [];
        const long stepTicks = (long)(FrameTime.FixedDelta * TimeSpan.TicksPerSecond);
        Now = Now == default ? info.InitialTime : Now.AddTicks(-(Now.Ticks % stepTicks));
    }

    /// <summary>The game clock. Its date counts game days from year 1.</summary>
    public IReadOnlyReactive<DateTime> CurrentTime => Slot.Time;

    /// <summary>This location's timetable.</summary>
    public IReadOnlyList<JobInfo> Schedule { get; }

    public IReadOnlyList<JobController> ActiveJobs => activeJobs;

    /// <summary>A further factor on the timetable's time speed.</summary>
    public float TimeScale { get; set; } = 1;

    public Event<JobController> OnJobStarted { get; } = new();
    public Event<JobController> OnJobFinished { get; } = new();

    /// <summary>Ends every step, with the game time that it covered.</summary>
    public Event<TimeSpan> OnTimeChanged { get; } = new();

    private float Speed => Info.TimeSpeed * TimeScale;

    private DateTime Now
    {
        get => Slot.Time.Value;
        set => Slot.Time.Value = value;
    }

    /// <summary>Moves the clock without paying for the hours skipped.</summary>
    public void Skip(TimeSpan duration) => Now += duration;

    public TimeSpan ToRealTime(TimeSpan gameDuration) => gameDuration / Speed;

    public TimeSpan FromRealTime(TimeSpan realDuration) => realDuration * Speed;

    public float ToRealSeconds(float gameSeconds) => gameSeconds / Speed;

    public bool IsRunning(JobId? jobId) => FindActive(jobId) is not null;

    /// <summary>Running and within its hours, which a job no longer is while its end is being announced.</summary>
    /// <remarks>Asked at units' arrivals, so walked without a closure.</remarks>
    public bool IsDue(JobId? jobId)
    {
        foreach (var job in activeJobs)
        {
            if (job.Info.Id == jobId && job.Info.TimeRangeContains(Now))
                return true;
        }

        return false;
    }

    public JobController? FindActive(JobId? jobId)
    {
        foreach (var job in activeJobs)
        {
            if (job.Info.Id == jobId)
                return job;
        }

        return null;
    }

    /// <summary>When the job next begins; the largest date-time for a job that this location does not have.</summary>
    public DateTime GetNextJobTime(JobId? jobId) => Schedule.FirstOrDefault(job => job.Id == jobId) is { } found
        ? Now.Date.AddDays(found.TimeBegin < Now.TimeOfDay ? 1 : 0) + found.TimeBegin
        : DateTime.MaxValue;

    public void FixedTick()
    {
        var hourBefore = Now.Hour;
        var step = TimeUtility.FromSeconds(FrameTime.FixedDelta * Info.TimeSpeed * TimeScale);
        Now += step;
        if (Now.Hour != hourBefore)
            PayIncome();
        StartAndAdvanceJobs();
        FinishJobs();
        OnTimeChanged.Raise(step);
    }

    private void PayIncome()
    {
        if (!paramsContainer.TryGetParam(ParamIds.MoneySoft, out _)
            || !paramsContainer.TryGetParam(ParamIds.MoneySoft, LinkedParamPurpose.Generator, out var generator))
        {
            return;
        }

        var amount = generator.Value;
        var message = amount < 0 ? Info.NegativeIncomeMessage : Info.PositiveIncomeMessage;
        message.Amount = amount;
        gameMessenger.Send(message);
        paramsContainer.AddEffect(nameof(ScheduleController), new ParamEffect(ParamIds.MoneySoft, isMultiplier: false, amount));
    }

    private void StartAndAdvanceJobs()
    {
        for (var i = 0; i < Schedule.Count; i++)
        {
            if (!Schedule[i].TimeRangeContains(Now))
                continue;
            try
            {
                StartOrAdvance(Schedule[i]);
            }
            catch (Exception exception)
            {
                Engine.Log.Exception(exception);
            }
        }
    }

    private void StartOrAdvance(JobInfo info)
    {
        foreach (var running in activeJobs)
        {
            if (!ReferenceEquals(running.Info, info))
                continue;
            running.SetProgress(info.GetProgress(Now));
            return;
        }

        var job = new JobController(info);
        activeJobs.Add(job);
        OnJobStarted.Raise(job);
    }

    private void FinishJobs()
    {
        for (var i = 0; i < activeJobs.Count; i++)
        {
            if (!activeJobs[i].Info.TimeRangeContains(Now))
                Finish(activeJobs[i--]);
        }
    }

    private void Finish(JobController job)
    {
        activeJobs.Remove(job);
        Engine.Log.Guard(() => OnJobFinished.Raise(job));
    }
}
