namespace Game.View.Units;

/// <summary>While a unit's usage progresses, grows each param that the module has too: one whole usage adds the module's value.</summary>
public sealed class InteractionUnitParamEffects : Component
{
    private readonly Lifetime following = new();

    public IReadOnlyList<ParamId> ExcludeParams { get; init; } = [];

    private UnitView View => field ??= SceneObject.Require<UnitView>();

    protected override void OnStart()
    {
        Lifetime.Own(following);
        Bind(View.Action, ListenAction);
    }

    private void ListenAction(IAction? action)
    {
        if (action is not Usage usage)
            return;

        var module = usage.Interactable.Entity.Module;
        var shared = module.Params.Where(param => !ExcludeParams.Contains(param.Key) && View.Unit.TryGetParam(param.Key, out _)).ToList();
        if (shared.Count == 0)
            return;

        var generatorId = module.Descriptor.ToString();
        following.Reset();
        following.AtEnd(() => SetGrowing(false));
        following.Bind(usage.InProgress, SetGrowing);

        void SetGrowing(bool isGrowing)
        {
            var hours = usage.Interactable.UsageDuration.TotalHours;
            foreach (var (paramId, param) in shared)
            {
                if (isGrowing && hours > 0)
                    View.Unit.SetGenerator(paramId, generatorId, param.Value / hours, silent: false);
                else
                    View.Unit.RemoveGenerator(paramId, generatorId);
            }
        }
    }
}
