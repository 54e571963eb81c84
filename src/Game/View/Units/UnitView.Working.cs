namespace Game.View.Units;

// The janitor's and the builder's work.
public sealed partial class UnitView
{
    /// <summary>The module that the unit was last told to work on.</summary>
    public ConstructableModule? ConstructableModule { get; private set; }

    public Event<GarbageItemView> OnCleanStart { get; } = new();
    public Event<GarbageItemView> OnCleanFinish { get; } = new();

    /// <summary>Cleans the nearest piece of garbage that nobody else has taken on.</summary>
    public bool TryClean(CancellationToken token, MoveSpeed moveSpeed = default)
    {
        foreach (var item in garbageView.ItemViews.Where(item => !item.IsCleaned).NearestTo(SceneObject))
        {
            if (!item.TryStartAction(this, Picking.Fast, out var cleanAction))
                continue;
            CleanAsync(cleanAction, moveSpeed, token).Forget();
            return true;
        }

        return false;
    }

    public async Routine CleanAsync(CleanAction cleanAction, MoveSpeed moveSpeed, CancellationToken token)
    {
        var item = cleanAction.Interactable;
        await Perform(async cancel =>
        {
            using var current = new TemporalAction(action, cleanAction);
            await WalkTo(item.SceneObject.Position, moveSpeed, cancel);
            OnCleanStart.Raise(item);
            using (new TemporalValue<bool>(cleanAction.IsActive, true))
            {
                if (await Hold(item.SceneObject, cleanAction, cancel))
                    return;
            }

            OnCleanFinish.Raise(item);
        }, () => $"'{Unit.Descriptor}' clean '{item}'", token);
        Log.Detail($"Unit {Unit.Descriptor} finish clean {item}");
    }

    public bool TryConstruct(ConstructableModule? constructable, CancellationToken token)
    {
        if (!constructable.IsAlive() || !constructable.TryStartAction(this, Picking.Nearest, out var construction))
            return false;

        ConstructableModule = constructable;
        ConstructAsync(construction, token).Forget();
        return true;
    }

    /// <summary>Joins the site with the fewest builders; among equals, the one nearest to completion.</summary>
    public bool TryConstruct([NotNullWhen(true)] out ConstructableModule? constructable, CancellationToken token)
    {
        var sites = locationView.GetInteractableModules<ConstructableModule>()
            .OrderBy(site => site.ConstructorsCount + site.Entity.Module.UpgradeDurationRemain.Value * Const.Tiny);
        foreach (var site in sites)
        {
            if (!site.TryStartAction(this, Picking.Nearest, out var construction))
                continue;
            constructable = site;
            ConstructAsync(construction, token).Forget();
            return true;
        }

        constructable = null;
        return false;
    }

    public Routine ConstructAsync(Construction construction, CancellationToken token) => Perform(async cancel =>
    {
        using var current = new TemporalAction(action, construction);
        var place = construction.Info.Place ?? construction.Interactable.SceneObject;
        await WalkTo(place.Position, MoveSpeed.Unchanged, cancel);
        using (new TemporalValue<bool>(construction.IsActive, true))
            await Hold(place, construction, cancel);
    }, () => $"'{this}' construct '{construction.Interactable}'", token);
}
