namespace Game.View.Modules;

/// <summary>One activity of a usable module.</summary>
public sealed class UsageInfo : ActionInfo
{
    [Inject] private ScheduleController schedule = null!;
    private IReadOnlyReactive<double>? durationParam;

    /// <summary>The line in which units wait for this activity.</summary>
    public QueueView? Queue { get; init; }

    /// <summary>Of the modules that one line leads to, those of higher priority are tried first.</summary>
    public float QueuePriority { get; init; }

    public override float Duration => durationParam is null ? base.Duration : schedule.ToRealSeconds((float)durationParam.Value);

    public void Init(IReadOnlyReactive<double> moduleDuration) => durationParam = moduleDuration;
}
