namespace Game.View.Units;

// Using modules. With "reuseOnComplete" a unit stays in place when its usage is complete, until the token is cancelled.
public sealed partial class UnitView
{
    private Usage? currentUsage;

    /// <summary>The module that the unit uses, or is on its way to use.</summary>
    public UsableModule? CurrentUsable => currentUsage?.Interactable;

    public Event<UsableModule> OnUsageStart { get; } = new();
    public Event<UsableModule> OnUsageFinish { get; } = new();

    /// <summary>The usable modules of a kind that are nearest to home in the tree of modules, the nearest to the unit first.</summary>
    public IEnumerable<UsableModule> EnumerateUsables(ModuleId moduleId) => NearestToHome(moduleId)
        .OrderBy(found => found.Distance).ThenBy(found => found.View.SceneObject.SquaredDistanceTo(SceneObject))
        .Select(found => found.View.SceneObject.Find<UsableModule>()).OfType<UsableModule>();

    /// <summary>Uses the first of <see cref="EnumerateUsables"/> that has a place for the unit.</summary>
    public bool TryUse(
        ModuleId moduleId, CancellationToken token, MoveSpeed moveSpeed = default, bool reuseOnComplete = false,
        Picking picking = Picking.Random) =>
        EnumerateUsables(moduleId).Any(usable => TryUse(usable, token, moveSpeed, reuseOnComplete, picking));

    /// <summary>Uses the nearest module of a kind, anywhere, that has a place for the unit.</summary>
    public bool TryUseAny(ModuleId moduleId, CancellationToken token, MoveSpeed moveSpeed = default, bool reuseOnComplete = false) =>
        locationView.GetInteractableOwnedModules<UsableModule>(moduleId).NearestTo(SceneObject)
            .Any(usable => TryUse(usable, token, moveSpeed, reuseOnComplete));

    /// <summary>Uses the nearest module of a kind below a parent that has a place for the unit.</summary>
    public bool TryUse(
        ModuleId moduleId, ModuleView? parentView, CancellationToken token, MoveSpeed moveSpeed = default, bool reuseOnComplete = false) =>
        parentView.IsAlive() && locationView.GetInteractableModules<UsableModule>(moduleId)
            .Where(usable => parentView.Module.Contains(usable.Entity.Module)).NearestTo(SceneObject)
            .Any(usable => TryUse(usable, token, moveSpeed, reuseOnComplete));

    public bool TryUseHome(ModuleId moduleId, CancellationToken token, MoveSpeed moveSpeed = default, bool reuseOnComplete = false) =>
        TryUse(moduleId, HomeModule, token, moveSpeed, reuseOnComplete);

    public bool TryUse(
        UsableModule usable, CancellationToken token, MoveSpeed moveSpeed = default, bool reuseOnComplete = false,
        Picking picking = Picking.Random)
    {
        if (!usable.TryStartAction(this, picking, out var usage))
            return false;

        UseAsync(usage, moveSpeed, reuseOnComplete, token).Forget();
        return true;
    }

    public async Routine UseAsync(Usage usage, MoveSpeed moveSpeed, bool reuseOnComplete, CancellationToken token)
    {
        Log.Detail($"Unit {Unit.Descriptor} start use {usage.Interactable} at {usage.Info}");
        currentUsage = usage;
        await Perform(cancel => Use(usage, moveSpeed, reuseOnComplete, cancel), () => $"'{this}' use '{usage}'", token);
        Log.Detail($"Unit {Unit.Descriptor} finish use {usage.Interactable}");
        if (currentUsage == usage)
            currentUsage = null;
    }

    private async Routine Use(Usage usage, MoveSpeed moveSpeed, bool reuseOnComplete, CancellationToken token)
    {
        using var current = new TemporalAction(action, usage);
        if (usage.Info.Place is not { } place)
            return;

        // Units stop using all day, mostly on the way or in place: a use then ends quietly, without a throw at each step.
        if (await WalkTo(place.Position, moveSpeed, token, urgent: true).Quietly() || token.IsCancellationRequested)
            return;
        using (new TemporalValue<bool>(usage.IsActive, true))
        {
            OnUsageStart.Raise(usage.Interactable);
            var isCancelled = usage.Info.Path is { } path
                ? await FollowPath(usage, path, moveSpeed, usage.IsComplete, token).Quietly()
                : await Hold(place, () => !reuseOnComplete && usage.IsComplete(), token);
            if (isCancelled)
                return;
        }

        OnUsageFinish.Raise(usage.Interactable);
        await Wait.FixedStep(token).Quietly();
    }

    /// <summary>
    /// Keeps the unit on a place. Meanwhile the agent stands, so it neither moves nor turns the unit. True when the token ended it.
    /// </summary>
    private async Routine<bool> Hold(SceneObject place, Func<bool> isOver, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return true;
        Agent.Stop();
        while (!isOver())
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
