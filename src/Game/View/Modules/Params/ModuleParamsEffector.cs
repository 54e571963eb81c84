namespace Game.View.Modules;

/// <summary>Adds the params of another module to those of its own, for as long as the scene lasts.</summary>
public sealed class ModuleParamsEffector : Component
{
    [Inject] private LocationView locationView = null!;
    [Inject] private ScheduleController schedule = null!;

    public required ModuleId SourceModuleId { get; init; }

    /// <summary>When set, amounts per usage become hourly rates by this param of the own module.</summary>
    public ParamId? UsageDurationParamId { get; init; }

    protected override void OnStart()
    {
        if (!locationView.TryGet(SourceModuleId, out var sources) || sources is not [{ Module: var source }, ..]) return;

        var module = SceneObject.Require<ModuleView>().Module;
        var duration = UsageDurationParamId is not null && module.TryGetParam(UsageDurationParamId, out var found) ? found : null;
        foreach (var (id, param) in source.Params)
            if (module.TryGetParam(id, out var own) && own is ParamAccumulator sum)
                Borrow(source.Descriptor.ToString(), param, sum, duration);
    }

    private void Borrow(string sourceName, IParam source, ParamAccumulator sum, IParam? duration)
    {
        Listen(source.OnChanged, Apply);
        if (duration is not null && duration != sum) Listen(duration.OnChanged, Apply);
        Lifetime.AtEnd(() => sum.UnAdd(sourceName));
        Apply();

        void Apply()
        {
            var hours = duration is null ? 1 : TimeUtility.FromSeconds(duration.Value * schedule.Info.TimeSpeed).TotalHours;
            sum.Add(sourceName, hours > 0 ? source.Value / hours : 0);
        }
    }
}
