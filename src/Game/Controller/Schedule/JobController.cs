namespace Game.Controller.Schedule;

/// <summary>A daily job while it runs.</summary>
public sealed class JobController(JobInfo info)
{
    private readonly ReactiveValue<float> progress = new();

    public JobInfo Info => info;

    /// <summary>From 0 to 1.</summary>
    public IReadOnlyReactive<float> Progress => progress;

    public void SetProgress(float normalizedProgress) => progress.Value = Maths.Clamp01(normalizedProgress);
}
