namespace Game.Controller.Quests.Implementations;

/// <summary>Measures a param of the location as a whole. The unit groups only name it in the text.</summary>
public sealed class UnitsEntity : ParamEntity
{
    public UnitsEntity(UnitsEntityInfo info, ParamGoalInfo goalInfo, IParamsContainer paramsContainer)
        : base(goalInfo, info.UnitsGroups.Select(group => group.ToLocalizationId()))
    {
        if (paramsContainer.TryGetParam(goalInfo.ParamId, out var param))
            Lifetime.Bind(param, value => Value = value);
    }
}
