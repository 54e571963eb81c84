namespace Game.View.Units;

// Using modules. With "reuseOnComplete" a unit stays in place when its usage is complete, until the token is cancelled.
public sealed partial class UnitView
{
    private Usage? currentUsage;
    private List<(ModuleView View, int Distance, float SquaredDistance)>? nearestUsables;
    private List<(UsableModule Usable, float SquaredDistance)>? nearestOwned;

    /// <summary>The module that the unit uses, or is on its way to use.</summary>
    public UsableModule? CurrentUsable => currentUsage?.Interactable;

    public Event<UsableModule> OnUsageStart { get; } = new();
    public Event<UsableModule> OnUsageFinish { get; } = new();

    /// <summary>The usable modules of a kind that are nearest to home in the tree of modules, the nearest to the unit first.</summary>
    public IEnumerable<UsableModule> EnumerateUsables(ModuleId moduleId) => NearestToHome(moduleId)
        .OrderBy(found => found.Distance).ThenBy(found => found.View.SceneObject.SquaredDistanceTo(SceneObject))
        .Select(found => found.View.SceneObject.Find<UsableModule>()).OfType<UsableModule>();

    /// <summary>Uses the first of <see cref="EnumerateUsables"/> that has a place for the unit.</summary>
    /// <remarks>
    /// Asked at every try of every guest, so it orders them in a list of the unit's own. The list is taken out while it is walked,
    /// since a use that starts may have the unit try again at once.
    /// </remarks>
    public bool TryUse(
        ModuleId moduleId, CancellationToken token, MoveSpeed moveSpeed = default, bool reuseOnComplete = false,
        Picking picking = Picking.Random)
    {
        var nearest = nearestUsables ?? [];
        nearestUsables = null;
        try
        {
            OrderNearestToHome(moduleId, nearest);
            for (var i = 0; i < nearest.Count; i++)
            {
                if (nearest[i].View.SceneObject.Find<UsableModule>() is { } usable
                    && TryUse(usable, token, moveSpeed, reuseOnComplete, picking))
                    return true;
            }

            return false;
        }
        finally
        {
            nearest.Clear();
            nearestUsables = nearest;
        }
    }

    /// <summary>Tries the kinds in order, up to the first that has a place for the unit.</summary>
    /// <remarks>Walks the list by index, without an enumerator or a closure: staff and guests ask it at every try.</remarks>
    public bool TryUseFirst(
        IReadOnlyList<ModuleId> moduleIds, CancellationToken token, MoveSpeed moveSpeed = default, Picking picking = Picking.Random)
    {
        for (var i = 0; i < moduleIds.Count; i++)
        {
            if (TryUse(moduleIds[i], token, moveSpeed, picking: picking))
                return true;
        }

        return false;
    }

    /// <summary>Uses the nearest module of a kind, anywhere, that has a place for the unit.</summary>
    /// <remarks>Ordered, as in the other, in a list of the unit's own that is taken out while it is walked.</remarks>
    public bool TryUseAny(ModuleId moduleId, CancellationToken token, MoveSpeed moveSpeed = default, bool reuseOnComplete = false)
    {
        var nearest = nearestOwned ?? [];
        nearestOwned = null;
        try
        {
            var all = locationView.GetInteractableModuleList<UsableModule>(moduleId);
            for (var i = 0; i < all.Count; i++)
            {
                if (all[i] is not { Entity: ModuleView { IsOwned: true } } || all[i] is not UsableModule usable)
                    continue;
                var entry = (usable, usable.SceneObject.SquaredDistanceTo(SceneObject));
                var at = nearest.Count;
                while (at > 0 && nearest[at - 1].SquaredDistance.CompareTo(entry.Item2) > 0)
                    at--;
                nearest.Insert(at, entry);
            }

            for (var i = 0; i < nearest.Count; i++)
            {
                if (TryUse(nearest[i].Usable, token, moveSpeed, reuseOnComplete))
                    return true;
            }

            return false;
        }
        finally
        {
            nearest.Clear();
            nearestOwned = nearest;
        }
    }

    /// <summary>Uses the nearest module of a kind below a parent that has a place for the unit.</summary>
    public bool TryUse(
        ModuleId moduleId, ModuleView? parentView, CancellationToken token, MoveSpeed moveSpeed = default, bool reuseOnComplete = false) =>
        parentView.IsAlive() && locationView.GetInteractableModules<UsableModule>(moduleId)
            .Where(usable => parentView.Module.Contains(usable.Entity.Module)).NearestTo(SceneObject)
            .Any(usable => TryUse(usable, token, moveSpeed, reuseOnComplete));

    public bool TryUseHome(ModuleId moduleId, CancellationToken token, MoveSpeed moveSpeed = default, bool reuseOnComplete = false) =>
        TryUse(moduleId, HomeModule, token, moveSpeed, reuseOnComplete);

    /// <summary>
    /// In the order of <see cref="EnumerateUsables"/>: nearest in the tree of modules, then in the scene, equals as found.
    /// </summary>
    private void OrderNearestToHome(ModuleId moduleId, List<(ModuleView View, int Distance, float SquaredDistance)> ordered)
    {
        // A group of a look-up is a list, though not a read-only one: walked by index, it needs no enumerator.
        var found = NearestToHome(moduleId);
        if (found is IList<(ModuleView View, int Distance)> listed)
        {
            for (var i = 0; i < listed.Count; i++)
                Insert(listed[i]);
        }
        else
        {
            foreach (var each in found)
                Insert(each);
        }

        void Insert((ModuleView View, int Distance) next)
        {
            var entry = (next.View, next.Distance, next.View.SceneObject.SquaredDistanceTo(SceneObject));
            var at = ordered.Count;
            while (at > 0 && IsAfter(ordered[at - 1], entry))
                at--;
            ordered.Insert(at, entry);
        }

        static bool IsAfter((ModuleView, int Distance, float SquaredDistance) one,
            (ModuleView, int Distance, float SquaredDistance) other) =>
            one.Distance != other.Distance ? one.Distance > other.Distance : one.SquaredDistance.CompareTo(other.SquaredDistance) > 0;
    }

    public bool TryUse(
        UsableModule usable, CancellationToken token, MoveSpeed moveSpeed = default, bool reuseOnComplete = false,
        Picking picking = Picking.Random)
    {
        if (!usable.TryStartAction(this, picking, out var usage))
            return false;

        UseAsync(usage, moveSpeed, reuseOnComplete, token).Forget();
        return true;
    }

    /// <summary>Ends with the use, which is itself the routine: a routine around it would cost one at every use of every unit.</summary>
    public Routine UseAsync(Usage usage, MoveSpeed moveSpeed, bool reuseOnComplete, CancellationToken token)
    {
        Log.Detail($"Unit {Unit.Descriptor} start use {usage.Interactable} at {usage.Info}");
        currentUsage = usage;
        return Perform(
            static (use, cancel) => use.View.Use(use.Usage, use.MoveSpeed, use.ReuseOnComplete, cancel),
            (View: this, Usage: usage, MoveSpeed: moveSpeed, ReuseOnComplete: reuseOnComplete),
            static use => $"'{use.View}' use '{use.Usage}'", token);
    }

    private async Routine Use(Usage usage, MoveSpeed moveSpeed, bool reuseOnComplete, CancellationToken token)
    {
        try
        {
            using var current = new TemporalAction(action, usage);
            if (usage.Info.Place is not { } place)
                return;

            // Units stop using all day, mostly on the way or in place: a use then ends quietly, without a throw at each step.
            if (await WalkTo(place.Position, moveSpeed, token, urgent: true).Quietly() || token.IsCancellationRequested)
                return;
            // Active while in place, and as it was before once the unit leaves the place.
            using (new TemporalValue<bool>(usage.IsActive, true))
            {
                OnUsageStart.Raise(usage.Interactable);
                var isCancelled = usage.Info.Path is { } path
                    ? await FollowPath(usage, path, moveSpeed, usage.IsComplete, token).Quietly()
                    : await Hold(place, reuseOnComplete ? null : usage, token);
                if (isCancelled)
                    return;
            }

            OnUsageFinish.Raise(usage.Interactable);
            await Wait.FixedStep(token).Quietly();
        }
        finally
        {
            // Once the action has ended, after everything in the use.
            Log.Detail($"Unit {Unit.Descriptor} finish use {usage.Interactable}");
            if (currentUsage == usage)
                currentUsage = null;
        }
    }

    /// <summary>
    /// Keeps the unit on a place until the action is complete; without one, until the token ends it. Meanwhile the agent stands, so
    /// it neither moves nor turns the unit. True when the token ended it.
    /// </summary>
    private async Routine<bool> Hold(SceneObject place, IActionWithProgress? until, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return true;
        Agent.Stop();
        while (until?.IsComplete() != true)
        {
            UpdateInteractionPlace(place);
            if (await Wait.Frame(token).Quietly())
                return true;
        }

        return false;
    }

    private async Routine FollowPath(IAction outer, ActionPath path, MoveSpeed moveSpeed, Func<bool> isOver, CancellationToken token)
    {
        using var speed = new TemporalSpeedChange(this, path.TrackSpeed);
        foreach (var (position, stop) in path.Waypoints.TakeWhile(_ => !isOver()))
        {
            await WalkTo(position, MoveSpeed.Unchanged, token, urgent: outer is Usage);
            if (stop is null || !stop.TryStartAction(this, Picking.Fast, out var interaction))
                continue;

            await InteractAsync(interaction, moveSpeed, token);
            token.ThrowIfCancellationRequested();
            action.Value = outer;
        }
    }
}
