/*
 * Ties the base class's progress routine to the game clock. When IsProgressing turns true, the
 * base starts ProgressAsync, which subscribes one reused UsageProgress to the schedule's ticks and
 * holds until the token is cancelled; that object credits time to the usages by mode. Changes of
 * InProgress come back through ApplyInProgress. The module must be registered before OnStart,
 * which reads its duration param.
 */
namespace Game.View.Modules;

/// <summary>A module that units use for a stretch of game time: a desk, a bed, a seat, a stove.</summary>
public class UsableModule : InteractableModule<UsageInfo, Usage>
{
    private static readonly TimeSpan DefaultDuration = TimeSpan.FromMinutes(1);

    [Inject] private ScheduleController schedule = null!;
    private UsageProgress? progress;

    /// <summary>The module's param that holds the length of a usage in game seconds.</summary>
    public required ParamId UsageDurationParamId { get; init; }

    public InteractionMode UsageMode { get; init; } = InteractionMode.Solo;

    /// <summary>The modules that <see cref="InteractionMode.WaitOtherAndServes"/> waits for.</summary>
    public IReadOnlyList<UsableModule> RelatedModules { get; set; } = [];

    public override InteractionMode Mode => UsageMode;
    public override bool AllowStartAction => Entity.IsOwned;

    /// <summary>
    /// Only a found param is cached; a missing one is looked up again at each read.
    /// </summary>
    public IParam? UsageDurationParam => field ??= Entity.Module.TryGetParam(UsageDurationParamId, out var param) ? param : null;

    public TimeSpan UsageDuration => UsageDurationParam is { } param ? TimeUtility.FromSeconds(param.Value) : DefaultDuration;

    protected override Usage CreateAction(UsageInfo info, IActorView actorView) => new(info, this, actorView);

    protected override void OnCreate()
    {
        Listen(OnActionStopped, usage => usage.InProgress.Value = false);
        base.OnCreate();
        Listen(InProgress.OnChanged, ApplyInProgress);
        foreach (var activity in Activities) activity.Queue?.RegisterUsable(this, activity.QueuePriority);
    }

    protected override void OnStart()
    {
        if (UsageDurationParam is { } param)
            foreach (var activity in Activities) activity.Init(param);
        base.OnStart();
    }

    protected override async Routine ProgressAsync(CancellationToken token)
    {
        if (UsageDurationParam is not { } duration)
        {
            LogMissingParam(UsageDurationParamId);
            return;
        }

        if (Mode == InteractionMode.WaitTwoAndServes)
        {
            // No clock runs in this mode: the two clients are only marked, and ApplyInProgress
            // clears them when progress ends.
            ActionAt(1)?.InProgress.Value = true;
            ActionAt(2)?.InProgress.Value = true;
            return;
        }

        // This gates the start only; a related module that stops later does not end the stretch.
        if (Mode == InteractionMode.WaitOtherAndServes && !IsRelatedModuleAtWork()) await Wait.Until(IsRelatedModuleAtWork, token);

        var sharing = progress ??= new UsageProgress(this);
        sharing.Begin(schedule.OnTimeChanged, duration, token);
        try
        {
            await Wait.Forever(token).Quietly();
        }
        finally
        {
            // A cancelled stretch may get here after the next has begun on the same object, so its
            // token keeps it from ending that one.
            sharing.End(token);
        }
    }

    private bool IsRelatedModuleAtWork()
    {
        for (var i = 0; i < RelatedModules.Count; i++)
            if (RelatedModules[i] is { AllowStartAction: true, InProgress.Value: true }) return true;
        return false;
    }

    /// <summary>
    /// Clearing reaches the usages in every mode. In Solo, a unit that turns active while others
    /// are already progressing causes no change here; its first Credit marks it.
    /// </summary>
    private void ApplyInProgress(bool inProgress)
    {
        // In the serving modes, each usage is marked when its turn comes.
        if (inProgress && Mode is not (InteractionMode.Collective or InteractionMode.Solo)) return;
        for (var i = 0; i < Activities.Count; i++)
            if (ActionAt(i) is { } usage) usage.InProgress.Value = inProgress && usage.IsActive.Value;
    }
}
