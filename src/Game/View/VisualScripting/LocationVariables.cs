/*
 * Fills graph variables for scripts that need the state of the location and not just its events.
 * OnStart starts PublishAsync, which waits a frame, attaches the listeners and then sets each
 * variable. The two list fields are set once and afterwards changed in place, while the research
 * flag and the arena mode are set again at each change. The usables and constructables are lists
 * built once, at publishing.
 */
namespace Game.View.VisualScripting;

/// <summary>
/// Keeps the location's modules, units, jobs, research and arena mode in graph variables, from the scene's second frame on.
/// </summary>
public sealed class LocationVariables : Component
{
    private readonly List<JobId> activeJobIds = [];
    private readonly List<UnitView> moduledUnits = [];
    [Inject] private LocationView locationView = null!;
    [Inject] private UnitsView unitsView = null!;
    [Inject] private ScheduleController schedule = null!;
    [Inject] private ResearchController research = null!;
    [Inject] private FightingArenaController arena = null!;

    /// <summary>Those of this object unless set.</summary>
    public GraphVariables Variables { get => field ??= SceneObject.Require<GraphVariables>(); init; }

    protected override void OnStart() => PublishAsync().Forget();

    private async Routine PublishAsync()
    {
        await Wait.Frame(DestroyToken);
        FollowUnits();
        FollowJobs();
        Listen(research.OnModuleResearchStart, () => SetResearching(true));
        Listen(research.OnModuleResearchEnd, () => SetResearching(false));

        // Research that began before the listeners were attached raised nothing here, so the first
        // value comes from a query.
        SetResearching(research.IsAnyResearching());
        SetArenaMode();
        Variables.Set("usables", locationView.GetInteractableModules<UsableModule>().ToList());
        Variables.Set("constructables", locationView.GetInteractableModules<ConstructableModule>().ToList());
        Variables.Set("activeJobIds", activeJobIds);
        // Starts empty, and nothing in this class adds to it.
        Variables.Set("guestsOnRegistration", new List<UnitView>());
        Variables.Set("moduledUnits", moduledUnits);
    }

    private void FollowUnits()
    {
        Listen(unitsView.OnUnitViewAdded, Follow);
        Listen(unitsView.OnUnitViewWillRemove, view => moduledUnits.Remove(view));
        foreach (var view in unitsView.UnitViews) Follow(view);
    }

    private void Follow(UnitView view)
    {
        // The listener hangs on the view's own lifetime, not on this component's. The direct call
        // to Update then covers a module the unit already has.
        view.Lifetime.Listen(view.Unit.State.ModuleChanged, Update);
        Update();

        void Update()
        {
            // A unit that goes from one module straight to another is already listed, and the
            // Contains check keeps it to a single entry.
            if (!view.Unit.State.HasModule || !view.Enabled) moduledUnits.Remove(view);
            else if (!moduledUnits.Contains(view)) moduledUnits.Add(view);
        }
    }

    private void FollowJobs()
    {
        activeJobIds.AddRange(schedule.ActiveJobs.Select(job => job.Info.Id));
        Listen(schedule.OnJobStarted, job => activeJobIds.Add(job.Info.Id));
        // Takes out one entry only, so if two active jobs share an id, it stays listed until both
        // have finished.
        Listen(schedule.OnJobFinished, job => activeJobIds.Remove(job.Info.Id));
        Listen(schedule.OnJobStarted, SetArenaMode);
        Listen(schedule.OnJobFinished, SetArenaMode);
    }

    private void SetResearching(bool isResearching) => Variables.Set("isAnyResearching", isResearching);

    /// <summary>
    /// Becomes null while the arena has no current mode.
    /// </summary>
    private void SetArenaMode() => Variables.Set("arenaModeId", arena.CurrentModeInfo?.ModeId);
}
