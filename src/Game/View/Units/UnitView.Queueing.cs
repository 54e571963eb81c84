namespace Game.View.Units;

// Waiting in line for a module. The wait ends in an ordinary usage, with its events. A unit that leads another never queues.
public sealed partial class UnitView
{
    private const double QueuePollSeconds = 0.5;

    private bool IsLeading => isFollowed.Value is not null;

    /// <summary>Joins the first line among <see cref="EnumerateUsables"/> that leads to an activity for this unit.</summary>
    /// <remarks>Ordered as <see cref="TryUse(ModuleId, CancellationToken, MoveSpeed, bool, Picking)"/> orders them.</remarks>
    public bool TryQueue(ModuleId moduleId, CancellationToken token, bool reuseOnComplete = false)
    {
        var nearest = nearestUsables ?? [];
        nearestUsables = null;
        try
        {
            OrderNearestToHome(moduleId, nearest);
            UsageInfo? activity = null;
            for (var i = 0; i < nearest.Count && activity is null; i++)
            {
                if (nearest[i].View.SceneObject.Find<UsableModule>() is { } usable)
                    activity = FirstQueuedActivity(usable);
            }

            return TryQueue(activity, reuseOnComplete, token);
        }
        finally
        {
            nearest.Clear();
            nearestUsables = nearest;
        }
    }

    /// <summary>As <see cref="TryQueue(ModuleId, CancellationToken, bool)"/>, among all built modules of the kind.</summary>
    public bool TryQueueAny(ModuleId moduleId, CancellationToken token, bool reuseOnComplete = false) =>
        TryQueue(locationView.GetInteractableOwnedModules<UsableModule>(moduleId), reuseOnComplete, token);

    public async Routine QueueAsync(QueueView queueView, bool reuseOnComplete, CancellationToken token)
    {
        Usage? usage = null;
        await Perform(async cancel => usage = await Queue(queueView, cancel), () => $"'{this}' use '{usage}'", token);
        if (usage is not null)
            UseAsync(usage, MoveSpeed.Run, reuseOnComplete, token).Forget();
    }

    private bool TryQueue(IEnumerable<UsableModule> usables, bool reuseOnComplete, CancellationToken token)
    {
        UsageInfo? activity = null;
        foreach (var usable in usables)
        {
            if ((activity = FirstQueuedActivity(usable)) is not null)
                break;
        }

        return TryQueue(activity, reuseOnComplete, token);
    }

    private bool TryQueue(UsageInfo? activity, bool reuseOnComplete, CancellationToken token)
    {
        if (IsLeading || activity?.Queue is not { } queue)
            return false;

        QueueAsync(queue, reuseOnComplete, token).Forget();
        return true;
    }

    private UsageInfo? FirstQueuedActivity(UsableModule usable)
    {
        var activities = usable.Activities;
        for (var i = 0; i < activities.Count; i++)
        {
            if (activities[i].Queue is not null && activities[i].MatchActor(this))
                return activities[i];
        }

        return null;
    }

    private async Routine<Usage?> Queue(QueueView queueView, CancellationToken token)
    {
        IQueueTicket? ticket = null;
        ticket = queueView.RetainTicket(
            () => Vector3.Distance(SceneObject.Position, ticket?.WorldPosition ?? queueView.SceneObject.Position));
        var spot = ticket.WorldPosition;
        try
        {
            Agent.Destination = spot;
            do
            {
                await Wait.FixedStep(token);

                // A unit that is still some corners away need not find a new path each time the line moves.
                if (!IsLeading && Vector3.DistanceSquared(Agent.Destination, ticket.WorldPosition) > Const.Tiny && Agent.CornerCount <= 2)
                    Agent.Destination = spot = ticket.WorldPosition;
            }
            while (!IsLeading && !(ticket.Index.Value == 0 && Vector3.DistanceSquared(SceneObject.Position, ticket.WorldPosition) < 1));

            while (!IsLeading)
            {
                if (TakePlace(queueView) is { } usage)
                    return usage;
                await Wait.Seconds(QueuePollSeconds, token);
            }

            return null;
        }
        finally
        {
            StopIfHeadingFor(spot);
            ticket.Dispose();
        }
    }

    /// <summary>A module that serves in pairs is taken only when someone is there.</summary>
    private Usage? TakePlace(QueueView queueView)
    {
        foreach (var usable in queueView.Usables)
        {
            if (!usable.TryStartAction(this, Picking.Fast, out var usage))
                continue;
            if (usable.Mode != InteractionMode.OddServesEven || usage.GetCompanions().Any())
                return usage;
            usage.Dispose();
        }

        return null;
    }
}
