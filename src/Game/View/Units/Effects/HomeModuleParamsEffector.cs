namespace Game.View.Units;

/// <summary>Adds params of a unit's home module to the unit's own, and keeps them in step.</summary>
public sealed class HomeModuleParamsEffector : Component
{
    /// <summary>Unless set, those that the home module declares first.</summary>
    public IEnumerable<ParamId>? EffectedParamIds { get; init; }

    /// <summary>The source that the additions are filed under; unless set, the home module's descriptor.</summary>
    public string? HomeModuleId { get; init; }

    protected override void OnStart()
    {
        var view = SceneObject.Require<UnitView>();
        if (view.HomeModule is not { } home)
            return;

        var source = HomeModuleId ?? home.Module.Descriptor.ToString();
        foreach (var paramId in EffectedParamIds ?? home.SceneObject.Find<IParamIdsContainer>() ?? Enumerable.Empty<ParamId>())
        {
            if (!home.Module.TryGetParam(paramId, out var param))
                continue;

            ParamEffect Copy() => new(paramId, false, param.Value);
            Bind(param, _ => view.Unit.AddEffect(source, Copy()));
            Lifetime.AtEnd(() => view.Unit.RemoveEffect(source, Copy()));
        }
    }
}
