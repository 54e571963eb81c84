namespace Game.View.Units;

/// <summary>While a unit is in a module's area, grows each param that the module has too by the module's value an hour.</summary>
public sealed class ModuleAreaUnitEffects : Component, IModuleAreaActor
{
    private readonly List<ModuleController> entered = [];

    private UnitController Unit => field ??= SceneObject.Require<UnitView>().Unit;

    public void Enter(ModuleArea area)
    {
        var module = area.ModuleView.Module;
        if (!entered.Contains(module))
            entered.Add(module);
        foreach (var (paramId, param) in module.Params)
        {
            if (Unit.TryGetParam(paramId, out _))
                Unit.SetGenerator(paramId, module.Descriptor.ToString(), param.Value, silent: true);
        }
    }

    public void Exit(ModuleArea area)
    {
        if (entered.Remove(area.ModuleView.Module))
            RemoveGenerators(area.ModuleView.Module);
    }

    /// <summary>The unit may well outlive its view.</summary>
    protected override void OnDestroy()
    {
        entered.ForEach(RemoveGenerators);
        entered.Clear();
    }

    private void RemoveGenerators(ModuleController module)
    {
        foreach (var paramId in module.Params.Keys)
            Unit.RemoveGenerator(paramId, module.Descriptor.ToString());
    }
}
