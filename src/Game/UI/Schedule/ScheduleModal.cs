/*
 * Builds a row for each scheduled job, then keeps the running ones on top by moving others to the
 * end. The dictionary holds schedule order, while sibling indices hold the order on screen.
 */
namespace Game.UI.Schedule;

/// <summary>Lists the day's jobs, beginning with the first that is running.</summary>
public sealed class ScheduleModal : Component
{
    private readonly OrderedDictionary<JobInfo, JobUI> jobUIs = [];

    [Inject] private Scope container = null!;
    [Inject] private ScheduleController schedule = null!;

    public required Template<JobUI> JobTemplate { get; init; }
    public required UiObject JobsPlace { get; init; }

    /// <summary>
    /// The job must be in the schedule, or the lookup throws.
    /// </summary>
    public void SetJobActive(JobController job) => jobUIs[job.Info].State = JobUI.VisualState.Active;

    public void SetJobInactive(JobController job)
    {
        jobUIs[job.Info].State = JobUI.VisualState.Normal;
        MoveToEnd(jobUIs[job.Info]);
    }

    protected override void OnStart()
    {
        foreach (var job in schedule.Schedule)
            jobUIs[job] = JobTemplate.Instantiate(JobsPlace, container.With(job));
        Listen(schedule.OnJobStarted, SetJobActive);
        Listen(schedule.OnJobFinished, SetJobInactive);
        schedule.ActiveJobs.ForEach(SetJobActive);
        // With A, B, C, D and only C running, A and B move behind D, giving C, D, A, B. With none
        // running, every row moves once and the order stays.
        jobUIs.Values.TakeWhile(card => card.State == JobUI.VisualState.Normal).ForEach(MoveToEnd);
    }

    private void MoveToEnd(JobUI card) => card.SceneObject.SiblingIndex = JobsPlace.Children.Count - 1;
}
