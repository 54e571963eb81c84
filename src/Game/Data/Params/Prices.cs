namespace Game.Data.Params;

/// <summary>What a grade of a module, or a unit's arrival, costs: its effect on coins, which the tables write as a loss.</summary>
public static class Prices
{
    /// <summary>The effect itself, for those that set prices.</summary>
    public static bool TryGetPriceEffect(this ModuleInfo.Grade grade, [NotNullWhen(true)] out ParamEffect? price) =>
        grade.TryGetGrading(ParamIds.MoneySoft, out price);

    /// <summary>What buying the grade costs; none when it has no price.</summary>
    public static MoneyParam? PriceOf(this ModuleInfo.Grade grade) =>
        grade.TryGetPriceEffect(out var price) ? new MoneyParam(ParamIds.MoneySoft, Math.Abs(price.Value)) : null;

    /// <summary>What hiring the unit costs; none when it is not paid for.</summary>
    public static MoneyParam? FeeOf(this UnitInfo unit) =>
        unit.EnterEffects.TryGet(ParamIds.MoneySoft, out var fee) ? new MoneyParam(fee.ParamId, Math.Abs(fee.Value)) : null;
}
