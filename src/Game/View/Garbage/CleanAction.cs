namespace Game.View.Garbage;

/// <summary>The activity of cleaning a piece of garbage.</summary>
public sealed class CleanActionInfo : ActionInfo
{
    [Inject] private GarbageInfo garbageInfo = null!;
    [Inject] private GarbageController garbage = null!;
    [Inject] private ScheduleController schedule = null!;

    public override float Duration => (float)schedule.ToRealTime(garbage.CleanDuration).TotalSeconds;

    /// <summary>The location's time for a piece plus the cleaner's own param, but at least a second.</summary>
    public double GameSecondsFor(IActorView cleaner)
    {
        var extra = garbageInfo.CleanDurationParam is { } id && cleaner.Params.TryGetParam(id, out var param) ? param.Value : 0;
        return Math.Max(garbage.CleanDuration.TotalSeconds + extra, 1);
    }
}

/// <summary>One cleaner's work on one piece. It advances on the game clock while active, and keeps its progress in between.</summary>
public sealed class CleanAction : ActionBase<CleanActionInfo, GarbageItemView>, IActionWithProgress
{
    private readonly ReactiveValue<float> progress = new();
    private readonly ScheduleController schedule;
    private double gameSeconds;
    private readonly Lifetime working = new();

    public CleanAction(CleanActionInfo info, GarbageItemView item, IActorView actorView, ScheduleController schedule)
        : base(info, item, actorView)
    {
        this.schedule = schedule;
        IsActive.OnChanged.AddBaseListener(SetWorking);
    }

    public IReadOnlyReactive<bool> InProgress => IsActive;
    public IReadOnlyReactive<float> Progress => progress;

    private void SetWorking()
    {
        working.Reset();
        if (!IsActive.Value)
            return;

        gameSeconds = Info.GameSecondsFor(ActorView);
        working.Listen(schedule.OnTimeChanged, Advance);
    }

    private void Advance(TimeSpan delta)
    {
        progress.Value = MathF.Min(progress.Value + (float)(delta.TotalSeconds / gameSeconds), 1);
        if (this.IsComplete())
            Interactable.SetCleaned();
    }
}
