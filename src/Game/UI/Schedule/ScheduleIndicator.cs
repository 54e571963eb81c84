/*
 * Keeps the clock and the current job's icon, title and progress bar in step with the
 * ScheduleController. Each job shown gets its own Lifetime for the progress binding, replaced when
 * the next one starts.
 */
namespace Game.UI.Schedule;

/// <summary>The HUD's clock, with the job that began last and how far it has got.</summary>
public sealed class ScheduleIndicator : Component
{
    [Inject] private IModalsController modals = null!;
    [Inject] private ScheduleController schedule = null!;
    private Lifetime? shownJob;
    private long shownMinute = -1;

    public Image? JobIcon { get; init; }
    public LocalizeText? JobTitleLabel { get; init; }
    public Slider? JobProgressBar { get; init; }
    public Label? TimeLabel { get; init; }
    public Button? Button { get; init; }
    public IReadOnlyList<JobId> HiddenJobs { get; init; } = [];

    public void ShowModal() => modals.Show<ScheduleModal>();

    public void UpdateTime(DateTime time)
    {
        // Whole minutes are compared, so 08:15:01 and 08:15:59 write the label once. The initial
        // -1 lets the first time through.
        var minute = time.Ticks / TimeSpan.TicksPerMinute;
        if (minute != shownMinute)
            TimeLabel?.Text = time.ToString(@"HH\:mm");
        shownMinute = minute;
    }

    public void UpdateJob(JobController job)
    {
        // A hidden job leaves the previous one on show, with its progress still bound.
        if (HiddenJobs.Contains(job.Info.Id))
            return;
        JobIcon?.Sprite = job.Info.Icon;
        JobTitleLabel?.Id = job.Info.Id.ToLocalizationId();
        // Otherwise the old job's progress would go on moving the same bar.
        shownJob?.Dispose();
        shownJob = new Lifetime();
        shownJob.Bind(job.Progress, progress => JobProgressBar?.Value = progress);
    }

    protected override void OnStart()
    {
        if (Button is not null)
            Listen(Button.OnClick, ShowModal);
        Bind(schedule.CurrentTime, UpdateTime);
        Listen(schedule.OnJobStarted, UpdateJob);
        // With several jobs running, the last one not hidden stays on show.
        schedule.ActiveJobs.ForEach(UpdateJob);
        Lifetime.AtEnd(() => shownJob?.Dispose());
    }
}
