namespace Game.View.Interaction;

/// <summary>Owns a list of activities, picks a free one for an actor, and tells when actions start and stop.</summary>
public abstract class Interactable<TEntity, TActionInfo, TAction> : Component, IInteractable
    where TEntity : SceneElement
    where TActionInfo : ActionInfo
    where TAction : class, IAction
{
    private readonly List<TAction> actions = [];

    [Inject] private Scope container = null!;
    private bool areActivitiesInjected;

    public IReadOnlyList<TActionInfo> Activities { get; init; } = [];

    /// <inheritdoc cref="IInteractable.Actions"/>
    public IReadOnlyList<TAction> Actions => actions;

    public Event<TAction> OnActionStarted { get; } = new();
    public Event<TAction> OnActionStopped { get; } = new();

    public abstract TEntity Entity { get; }
    public abstract bool AllowStartAction { get; }

    SceneElement IInteractable.Entity => Entity;
    IReadOnlyList<IAction> IInteractable.Actions => actions;

    /// <summary>The activities that admit the actor, free or not.</summary>
    public virtual IEnumerable<TActionInfo> GetActivities(IActorView actorView)
    {
        // Something spawned in this frame may be asked before it has started.
        InjectActivities();
        return Activities.Where(activity => activity.MatchActor(actorView));
    }

    public bool TryGetAction(ActionInfo activity, [NotNullWhen(true)] out TAction? action)
    {
        foreach (var running in actions)
        {
            if (running.Info != activity)
                continue;
            action = running;
            return true;
        }

        action = null;
        return false;
    }

    public bool TryGet(ActionInfo activity, out int activityIndex)
    {
        activityIndex = Activities.Count - 1;
        while (activityIndex >= 0 && Activities[activityIndex] != activity)
            activityIndex--;
        return activityIndex >= 0;
    }

    public bool TryGet(IAction action, out int activityIndex) => TryGet(action.Info, out activityIndex);

    public virtual bool TryStartAction(IActorView actorView, Picking picking, [NotNullWhen(true)] out TAction? action)
    {
        action = null;
        if (!AllowStartAction || actions.Count == Activities.Count || Pick(actorView, picking) is not { } activity)
            return false;

        action = CreateAction(activity, actorView);
        actions.Add(action);
        Announce(OnActionStarted, action);
        return true;
    }

    bool IInteractable.TryStartAction(IActorView actorView, Picking picking, [NotNullWhen(true)] out IAction? action)
    {
        action = TryStartAction(actorView, picking, out var started) ? started : null;
        return action is not null;
    }

    public void StopAction(IAction action)
    {
        if (action is TAction own && actions.Remove(own))
            Announce(OnActionStopped, own);
    }

    public void ListenActionStart(Action<IAction> callback, bool includeAlreadyStarted)
    {
        OnActionStarted.AddListener(callback);
        foreach (var action in includeAlreadyStarted ? actions.ToArray() : [])
            Log.Guard(() => callback(action));
    }

    // The pair that interactables offer, for those that cannot hold the event itself.
#pragma warning disable RS0030
    public void ForgetActionStart(Action<IAction> callback) => OnActionStarted.RemoveListener(callback);

    public void ListenActionStop(Action<IAction> callback) => OnActionStopped.AddListener(callback);

    public void ForgetActionStop(Action<IAction> callback) => OnActionStopped.RemoveListener(callback);
#pragma warning restore RS0030

    protected abstract TAction CreateAction(TActionInfo info, IActorView actorView);

    protected override void OnStart() => InjectActivities();

    private static void Announce(Event<TAction> change, TAction action) => Log.Guard(() => change.Raise(action));

    private void InjectActivities()
    {
        if (areActivitiesInjected)
            return;

        areActivitiesInjected = true;
        var scope = container.CreateChild(builder => builder.Instance(GetType(), this).As<IInteractable>());
        foreach (var activity in Activities)
            scope.Inject(activity);
    }

    private TActionInfo? Pick(IActorView actorView, Picking picking)
    {
        var free = GetActivities(actorView).Where(activity => !TryGetAction(activity, out _));
        return picking switch
        {
            Picking.Nearest => free.MinBy(activity => (activity.Place ?? SceneObject).SquaredDistanceTo(actorView.SceneObject)),
            Picking.Random => free.ToList().GetRandom(),
            _ => free.FirstOrDefault(),
        };
    }
}
