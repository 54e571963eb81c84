namespace Game.View.Modules;

/// <summary>
/// An interactable that stands for the module on its object, and runs a progress routine while its mode's condition holds.
/// </summary>
public abstract class InteractableModule<TActionInfo, TAction> : Interactable<ModuleView, TActionInfo, TAction>
    where TActionInfo : ActionInfo
    where TAction : class, IAction
{
    private readonly ReactiveValue<bool> inProgress = new();
    private readonly RestartableToken progress = new();
    private readonly Dictionary<IAction, Lifetime> running = [];
    // Lifetimes of ended actions, emptied for the next; kept with the one delegate they all listen with, as uses come and go all day.
    private readonly Stack<Lifetime> spareRuns = [];
    private Action? updateState;

    public override ModuleView Entity => field ??= SceneObject.Require<ModuleView>();

    public abstract InteractionMode Mode { get; }

    public IReadOnlyReactive<bool> InProgress => inProgress;

    /// <summary>Someone is here who cannot go on until somebody else comes.</summary>
    public bool IsWaitingCompanion => Mode switch
    {
        InteractionMode.Collective => Actions.Count > 0 && Actions.Count < Activities.Count,
        InteractionMode.FirstServesOther or InteractionMode.WaitTwoAndServes =>
            ActionAt(0) is null ? Actions.Count > 0 : Actions.Count == 1,
        InteractionMode.OddServesEven => AnyPair(static (client, server) => client is null != server is null),
        _ => false,
    };

    /// <summary>Those at work here in activities that are closed to this actor: a guest's staff, or the staff's guests.</summary>
    public IEnumerable<IActorView> GetCompanionsFor(IActorView actorView) =>
        Actions.Where(action => !action.Info.MatchActor(actorView)).Select(action => action.ActorView);

    /// <summary>In pairs, a server's place is offered only once its client is there.</summary>
    protected override bool Admits(int index, IActorView actorView) =>
        (Mode != InteractionMode.OddServesEven || index % 2 == 0 || ActionAt(index - 1) is not null) && base.Admits(index, actorView);

    /// <summary>The running action of the activity at that index, if there is such an activity and it is taken.</summary>
    internal TAction? ActionAt(int index) => index < Activities.Count && TryGetAction(Activities[index], out var action) ? action : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(OnActionStarted, action =>
        {
            if (!running.TryGetValue(action, out var run))
                running[action] = run = spareRuns.TryPop(out var spare) ? spare : new Lifetime();
            run.Listen(action.IsActive.OnChanged, updateState ??= UpdateState);
            UpdateState();
        });
        Listen(OnActionStopped, action =>
        {
            if (running.Remove(action, out var run))
            {
                run.Reset();
                spareRuns.Push(run);
            }

            UpdateState();
        });
    }

    protected virtual bool IsProgressing() => Mode switch
    {
        InteractionMode.Collective => CountActive() is > 0 and var active && active == Activities.Count,
        InteractionMode.Solo or InteractionMode.WaitOtherAndServes => CountActive() > 0,
        InteractionMode.FirstServesOther => IsActive(ActionAt(0)) && CountActive() > 1,
        InteractionMode.OddServesEven => AnyPair(static (client, server) => IsActive(client) && IsActive(server)),
        InteractionMode.WaitTwoAndServes => IsActive(ActionAt(0)) && IsActive(ActionAt(1)) && IsActive(ActionAt(2)),
        _ => false,
    };

    /// <summary>Advances the running actions, until it is done or cancelled.</summary>
    protected abstract Routine ProgressAsync(CancellationToken token);

    protected void LogMissingParam(ParamId id) => Log.Error($"Usable module '{this}' param '{id}' is not reachable", this);

    private static bool IsActive(TAction? action) => action is { IsActive.Value: true };

    /// <summary>Asked at every start, stop and change of a use, so walked without an enumerator on the heap.</summary>
    private int CountActive()
    {
        var active = 0;
        for (var i = 0; i < Actions.Count; i++)
        {
            if (IsActive(Actions[i]))
                active++;
        }

        return active;
    }

    private bool AnyPair(Func<TAction?, TAction?, bool> test)
    {
        for (var server = 1; server < Activities.Count; server += 2)
            if (test(ActionAt(server - 1), ActionAt(server))) return true;
        return false;
    }

    private void UpdateState()
    {
        var isProgressing = IsProgressing();
        if (isProgressing == inProgress.Value) return;
        if (isProgressing) ProgressAsync(progress.Restart(DestroyToken)).Forget();
        else progress.Cancel();
        inProgress.Value = isProgressing;
    }
}
