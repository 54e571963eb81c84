namespace Game.Controller.Modules;

/// <summary>The top of a location's module tree, which holds the params of the location as a whole.</summary>
public sealed class RootModuleController(ModulesInfo modulesInfo, ParamsInfo paramsInfo, LocationId locationId, LocationSlot locationSlot)
    : ModuleController(
        modulesInfo.GetRoot(locationId), paramsInfo, modulesInfo.ParamsContainerId, locationSlot, null,
        new ModuleDescriptor(ModuleIds.Root, 0), 0, []),
        IParamsContainer
{
    ParamsInfo IParamsContainer.Info => ParamsInfo;

    public void AddParam(IParam param) =>
        Adopt(param.Info?.Id ?? throw new ArgumentException("The param has no record.", nameof(param)), param);

    /// <summary>On a plain param the effect is a one-off change; on an accumulator it is the source's standing contribution.</summary>
    public void AddEffect(string sourceId, ParamEffect effect)
    {
        if (!TryGetParam(effect.ParamId, out var param))
            Log.Warning($"Param {effect} from '{sourceId}' is not applied");
        else if (param is ParamAccumulator accumulator)
            accumulator.Apply(sourceId, effect);
        else
            param.SetClamped(effect.IsMultiplier ? param.Value * effect.Value : param.Value + effect.Value);
    }

    public void RemoveEffect(string sourceId, ParamEffect effect)
    {
        if (!TryGetParam(effect.ParamId, out var param))
            return;
        if (param is ParamAccumulator accumulator)
            accumulator.Withdraw(sourceId, effect);
        else
            param.Value = effect.IsMultiplier ? param.Value / effect.Value : param.Value - effect.Value;
    }
}
