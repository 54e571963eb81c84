namespace Game.View.Interaction;

/// <summary>Owns a list of activities, picks a free one for an actor, and tells when actions start and stop.</summary>
public abstract class Interactable<TEntity, TActionInfo, TAction> : Component, IInteractable
    where TEntity : SceneElement
    where TActionInfo : ActionInfo
    where TAction : class, IAction
{
    private readonly List<TAction> actions = [];

    // What a pick chooses among, kept for the next pick.
    private readonly List<TActionInfo> free = [];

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
    public IEnumerable<TActionInfo> GetActivities(IActorView actorView)
    {
        // Something spawned in this frame may be asked before it has started.
        InjectActivities();
        return Activities.Where((_, index) => Admits(index, actorView));
    }

    /// <summary>Some activity that admits the actor is free. Asked for every guest's every wish, so it walks the list itself.</summary>
    public bool HasFreeActivity(IActorView actorView)
    {
        for (var i = 0; i < Activities.Count; i++)
        {
            if (IsFreeFor(i, actorView))
                return true;
        }

        return false;
    }

    /// <summary>The activity at that index admits the actor, and nobody has taken it.</summary>
    public bool IsFreeFor(int index, IActorView actorView)
    {
        InjectActivities();
        return Admits(index, actorView) && !TryGetAction(Activities[index], out _);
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

    /// <summary>Whether the activity at that index admits the actor, free or not.</summary>
    protected virtual bool Admits(int index, IActorView actorView) => Activities[index].MatchActor(actorView);

    protected override void OnStart() => InjectActivities();

    // Written out rather than through a guarded closure: it runs at every start and stop of a use.
    private static void Announce(Event<TAction> change, TAction action)
    {
        try
        {
            change.Raise(action);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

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
        free.Clear();
        for (var i = 0; i < Activities.Count; i++)
        {
            if (IsFreeFor(i, actorView))
                free.Add(Activities[i]);
        }

        var picked = picking switch
        {
            Picking.Nearest => Nearest(free, actorView.SceneObject),
            Picking.Random => free.GetRandom(),
            _ => free.FirstOrDefault(),
        };
        free.Clear();
        return picked;
    }

    /// <summary>The first of the nearest.</summary>
    private TActionInfo? Nearest(List<TActionInfo> activities, SceneObject actor)
    {
        var (nearest, least) = ((TActionInfo?)null, float.PositiveInfinity);
        foreach (var activity in activities)
        {
            var distance = (activity.Place ?? SceneObject).SquaredDistanceTo(actor);
            if (nearest is null || distance < least)
                (nearest, least) = (activity, distance);
        }

        return nearest;
    }
}
