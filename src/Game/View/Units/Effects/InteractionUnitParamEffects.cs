namespace Game.View.Units;

/// <summary>While a unit's usage progresses, grows each param that the module has too: one whole usage adds the module's value.</summary>
public sealed class InteractionUnitParamEffects : Component
{
    private readonly Lifetime following = new();

    // Kept for the next usage, with the listeners, since a unit starts one after another all day. The params of a usage being
    // followed stay as they are until the next usage that shares any takes over.
    private List<KeyValuePair<ParamId, IParam>> shared = [];
    private List<KeyValuePair<ParamId, IParam>> next = [];
    private Usage? usage;
    private ModuleDescriptor generatorModule;
    private string generatorId = "";
    private Action? stopGrowing;
    private Action<bool>? setGrowing;

    public IReadOnlyList<ParamId> ExcludeParams { get; init; } = [];

    private UnitView View => field ??= SceneObject.Require<UnitView>();

    protected override void OnStart()
    {
        Lifetime.Own(following);
        Bind(View.Action, ListenAction);
    }

    private void ListenAction(IAction? action)
    {
        if (action is not Usage started)
            return;

        var module = started.Interactable.Entity.Module;
        next.Clear();
        foreach (var param in module.Params)
        {
            if (!ExcludeParams.Contains(param.Key) && View.Unit.TryGetParam(param.Key, out _))
                next.Add(param);
        }

        if (next.Count == 0)
            return;

        following.Reset();
        (shared, next) = (next, shared);
        if (generatorId.Length == 0 || generatorModule != module.Descriptor)
            (generatorModule, generatorId) = (module.Descriptor, module.Descriptor.ToString());
        usage = started;
        following.AtEnd(stopGrowing ??= StopGrowing);
        following.Bind(started.InProgress, setGrowing ??= SetGrowing);
    }

    private void StopGrowing() => SetGrowing(false);

    private void SetGrowing(bool isGrowing)
    {
        var hours = usage?.Interactable.UsageDuration.TotalHours ?? 0;
        foreach (var (paramId, param) in shared)
        {
            if (isGrowing && hours > 0)
                View.Unit.SetGenerator(paramId, generatorId, param.Value / hours, silent: false);
            else
                View.Unit.RemoveGenerator(paramId, generatorId);
        }
    }
}
