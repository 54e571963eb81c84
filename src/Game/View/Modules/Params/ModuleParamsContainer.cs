namespace Game.View.Modules;

/// <summary>Declares the params that the module's grades affect, but for those that only a location's root has.</summary>
public sealed class ModuleParamsContainer : ParamIdsComponent
{
    private IEnumerable<ParamId> affected = [];

    public IReadOnlyList<ParamId> ExcludeParams { get; init; } = [];

    [Inject]
    public void Init(LocationsInfo locationsInfo, ModulesInfo modulesInfo, LocationId locationId)
    {
        if (SceneObject.Find<ModuleView>() is { } view && modulesInfo.TryGet(locationId, view.Id, 0, out var info))
            affected =
                info.Grades.SelectMany(grade => grade.AfterEffects).Select(effect => effect.ParamId).Except(locationsInfo.RootParamIds);
    }

    public override IEnumerator<ParamId> GetEnumerator() => affected.Except(ExcludeParams).GetEnumerator();
}
