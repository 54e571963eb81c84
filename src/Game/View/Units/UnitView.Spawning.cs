namespace Game.View.Units;

// Where a unit belongs, and how it first comes to stand in the scene. Spawning a unit that stands there already does nothing.
public sealed partial class UnitView
{
    private ModuleView? homeModule;

    /// <summary>The first built module of the unit's home kind that has room for it, else any. Chosen when first asked for.</summary>
    public ModuleView? HomeModule => homeModule.IsAlive() ? homeModule : homeModule = ChooseHomeModule();

    public bool IsSpawned
    {
        get => Agent.Enabled;
        set => Agent.Enabled = value;
    }

    public bool TrySpawn(Vector3 position)
    {
        if (IsSpawned)
            return false;

        SceneObject.Position = NavMesh.Current.Snap(position);
        IsSpawned = true;
        return true;
    }

    public bool TrySpawn(ModuleView? moduleView) => !IsSpawned && moduleView.IsAlive() && TrySpawn(moduleView.GetFreeFloorPoint());

    public bool TrySpawnHome() => TrySpawn(HomeModule);

    public void Spawn(Vector3 position) => TrySpawn(position);

    /// <summary>Without a module the unit appears where it is.</summary>
    public void Spawn(ModuleView? moduleView)
    {
        if (!TrySpawn(moduleView))
            IsSpawned = true;
    }

    public void SpawnHome() => Spawn(HomeModule);

    /// <summary>In the module of that kind which is nearest to home in the tree of modules.</summary>
    public void Spawn(ModuleId moduleId) => TrySpawn(NearestToHome(moduleId).FirstOrDefault().View);

    /// <summary>In the nearest built module of that kind.</summary>
    public void SpawnAny(ModuleId moduleId) =>
        TrySpawn(ViewsOf(moduleId).Where(view => view.IsOwned).NearestTo(SceneObject).FirstOrDefault());

    private IReadOnlyList<ModuleView> ViewsOf(ModuleId? moduleId) =>
        moduleId is not null && locationView.TryGet(moduleId, out var views) ? views : [];

    private IEnumerable<(ModuleView View, int Distance)> NearestToHome(ModuleId moduleId) =>
        HomeModule is { } home ? locationView.GetNearest(home, moduleId) : [];

    private ModuleView? ChooseHomeModule()
    {
        var views = ViewsOf(Unit.Info.HomeModuleId);
        var owned = views.Where(view => view.IsOwned).ToList();
        var capacityId = Unit.Info.Group.EnumerateAscending(includeSelf: true).Select(group => group.CapacityParamId)
            .FirstOrDefault(id => id is not null);
        return owned.Find(view => capacityId is not null && HasRoom(view, capacityId)) ?? owned.GetRandom() ?? views.GetRandom();
    }

    private bool HasRoom(ModuleView home, ParamId capacityId) =>
        home.Module.TotalEffect(capacityId) > unitsView.UnitViews.Count(other => other.homeModule == home);
}
