/*
 * Picks a piece of garbage or a building site for the unit, claims it and plays out the work
 * there. Each Try method claims through TryStartAction first, then starts the routine without
 * awaiting it, so true means the work has begun, not that it is done. The routines run inside
 * Perform, which ends them quietly on cancellation and logs a failure. Inside, the claimed action
 * is the unit's current one while the unit walks to the place and Hold keeps it there until the
 * action is complete.
 */
namespace Game.View.Units;

// The janitor's and the builder's work.
public sealed partial class UnitView
{
    /// <summary>The module that the unit was last told to work on.</summary>
    public ConstructableModule? ConstructableModule { get; private set; }

    public Event<GarbageItemView> OnCleanStart { get; } = new();
    public Event<GarbageItemView> OnCleanFinish { get; } = new();

    private List<(GarbageItemView Item, float SquaredDistance)>? nearestGarbage;

    /// <summary>Cleans the nearest piece of garbage that nobody else has taken on.</summary>
    /// <remarks>
    /// Asked at every round of every janitor, so it orders the pieces, equals as found, in a list of the unit's own, which is taken
    /// out while it is walked.
    /// </remarks>
    public bool TryClean(CancellationToken token, MoveSpeed moveSpeed = default)
    {
        var nearest = nearestGarbage ?? [];
        // While the field is null, a nested call builds a list of its own instead of changing this
        // one in mid-walk.
        nearestGarbage = null;
        try
        {
            var items = garbageView.ItemViews;
            for (var i = 0; i < items.Count; i++)
            {
                if (items[i].IsCleaned)
                    continue;
                var entry = (items[i], items[i].SceneObject.SquaredDistanceTo(SceneObject));
                var at = nearest.Count;
                // Insertion from the back. The strict comparison keeps equals as found: with 4 and
                // 9 listed, a new 4 passes the 9, stops at the old 4 and goes in at index 1.
                while (at > 0 && nearest[at - 1].SquaredDistance.CompareTo(entry.Item2) > 0)
                    at--;
                nearest.Insert(at, entry);
            }

            for (var i = 0; i < nearest.Count; i++)
            {
                // A piece that refuses the claim is passed over for the next nearest.
                if (!nearest[i].Item.TryStartAction(this, Picking.Fast, out var cleanAction))
                    continue;
                CleanAsync(cleanAction, moveSpeed, token).Forget();
                return true;
            }

            return false;
        }
        finally
        {
            nearest.Clear();
            nearestGarbage = nearest;
        }
    }

    public async Routine CleanAsync(CleanAction cleanAction, MoveSpeed moveSpeed, CancellationToken token)
    {
        await Perform(
            static (run, cancel) => run.View.Clean(run.Action, run.MoveSpeed, cancel),
            (View: this, Action: cleanAction, MoveSpeed: moveSpeed),
            static run => $"'{run.View.Unit.Descriptor}' clean '{run.Action.Interactable}'", token);
        // Reached after a cancelled or failed clean too, since Perform throws neither on.
        Log.Detail($"Unit {Unit.Descriptor} finish clean {cleanAction.Interactable}");
    }

    private async Routine Clean(CleanAction cleanAction, MoveSpeed moveSpeed, CancellationToken token)
    {
        var item = cleanAction.Interactable;
        using var current = new TemporalAction(action, cleanAction);
        await WalkTo(item.SceneObject.Position, moveSpeed, token);
        OnCleanStart.Raise(item);
        using (new TemporalValue<bool>(cleanAction.IsActive, true))
        {
            // True means the token ended the hold, so the finish event is raised only for a
            // completed clean, after IsActive has been put back.
            if (await Hold(item.SceneObject, cleanAction, token))
                return;
        }

        OnCleanFinish.Raise(item);
    }

    public bool TryConstruct(ConstructableModule? constructable, CancellationToken token)
    {
        if (!constructable.IsAlive() || !constructable.TryStartAction(this, Picking.Nearest, out var construction))
            return false;

        // Set before the routine starts, so that code run by its first steps already sees the
        // site.
        ConstructableModule = constructable;
        ConstructAsync(construction, token).Forget();
        return true;
    }

    /// <summary>Joins the site with the fewest builders; among equals, the one nearest to completion.</summary>
    public bool TryConstruct([NotNullWhen(true)] out ConstructableModule? constructable, CancellationToken token)
    {
        // Builders outweigh the remaining time while its scaled part stays below 1: parts of 0.2
        // and 0.3 with one builder each give 1.2 and 1.3, both ahead of any site with two.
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
        // Without a place of its own, the construction is done at the module's position.
        var place = construction.Info.Place ?? construction.Interactable.SceneObject;
        await WalkTo(place.Position, MoveSpeed.Unchanged, cancel);
        using (new TemporalValue<bool>(construction.IsActive, true))
            await Hold(place, construction, cancel);
    }, () => $"'{this}' construct '{construction.Interactable}'", token);
}
