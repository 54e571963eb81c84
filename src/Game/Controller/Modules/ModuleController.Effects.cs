namespace Game.Controller.Modules;

// A grade's effects are totals, not increments: each replaces what this module contributed to the same param before.
public partial class ModuleController
{
    private readonly string sourceId;
    private readonly List<ModuleController> forcedEffectsModules = [];

    /// <summary>Applies the module's grade, once the whole tree is registered.</summary>
    /// <param name="extraModules">Modules that receive this one's effects besides its nearest ancestor with the param.</param>
    public void PostInit(IEnumerable<ModuleController> extraModules)
    {
        forcedEffectsModules.AddRange([.. extraModules.Except(forcedEffectsModules)]);
        ApplyGrade(Level.Value);
        if (IsUpgrading)
            ApplyGradingEffects();
    }

    /// <summary>Where this module's effect on the param lands.</summary>
    public IEnumerable<(IParam Param, ModuleController Module)> FindEffectedParams(ParamId? paramId) => FindEffectedParams<IParam>(paramId);

    public IEnumerable<(T Param, ModuleController Module)> FindEffectedParams<T>(ParamId? paramId) where T : class, IParam
    {
        var nearest = EnumerateAscending(includeSelf: true).Where(module => module.TryGetParam(paramId, out _)).Take(1);
        foreach (var module in forcedEffectsModules.Concat(nearest))
        {
            if (module.TryGetParam<T>(paramId, out var param))
                yield return (param, module);
        }
    }

    /// <summary>Plain params are left alone: a grade's price is paid by whoever buys it.</summary>
    public void ApplyEffect(ParamEffect effect)
    {
        foreach (var (param, _) in FindEffectedParams<ParamAccumulator>(effect.ParamId))
            param.Apply(sourceId, effect);
    }

    public void RemovedEffect(ParamEffect effect)
    {
        foreach (var (param, _) in FindEffectedParams<ParamAccumulator>(effect.ParamId))
            param.Withdraw(sourceId, effect);
    }

    /// <summary>Every param that the effect lands on would stay within its range and its capacity.</summary>
    public bool CanApplyEffect(ParamEffect effect) =>
        FindEffectedParams(effect.ParamId).All(target => target.Module.CanHold(target.Param, ValueWith(effect, target.Param)));

    public bool CanApplyNextGrade(out IReadOnlyCollection<ParamId> failIds)
    {
        var effects = GetEffectsSinceGradingAccumulated(Level.Value + 1);
        failIds = [.. effects.Where(effect => !CanApplyEffect(effect)).Select(effect => effect.ParamId)];
        return failIds.Count == 0;
    }

    /// <summary>The lasting effects on the param of every built module from here down.</summary>
    public IEnumerable<ParamEffect> GetEffects(ParamId? paramId) =>
        (isOwned.Value && Info.Grades.Count > 0 ? CurrentGrade.AfterEffects.Where(effect => effect.ParamId == paramId) : [])
        .Concat(submodules.SelectMany(submodule => submodule.GetEffects(paramId)));

    /// <summary>The sum of <see cref="GetEffects"/>'s values, in the same order, without walking them through iterators.</summary>
    public double TotalEffect(ParamId? paramId)
    {
        var total = 0.0;
        AddEffects(paramId, ref total);
        return total;
    }

    private void AddEffects(ParamId? paramId, ref double total)
    {
        if (isOwned.Value && Info.Grades.Count > 0)
        {
            var effects = CurrentGrade.AfterEffects;
            for (var index = 0; index < effects.Count; index++)
            {
                if (effects[index].ParamId == paramId)
                    total += effects[index].Value;
            }
        }

        foreach (var submodule in submodules)
            submodule.AddEffects(paramId, ref total);
    }

    /// <summary>This module's effects at the given level, then those of the modules below at their own levels.</summary>
    public IEnumerable<(ModuleController Module, ParamEffect Effect)> GetEffectsSinceGradingRecursive(int level, bool checkOwned) =>
        checkOwned && Level.Value == 0 || level <= 0 || level > Info.Grades.Count
            ? []
            : Info.Grades[level - 1].SinceGradingEffects.Select(effect => (this, effect))
                .Concat(submodules.SelectMany(piece => piece.GetEffectsSinceGradingRecursive(piece.Level.Value, checkOwned: true)));

    /// <summary>One effect for each param; the first effect on a param decides whether the others are multiplied or added.</summary>
    public IEnumerable<ParamEffect> GetEffectsSinceGradingAccumulated(int level) =>
        GetEffectsSinceGradingRecursive(level, checkOwned: false)
            .GroupBy(entry => entry.Effect.ParamId, entry => entry.Effect)
            .Select(effects => effects.Aggregate((kept, next) =>
                new ParamEffect(kept.ParamId, kept.IsMultiplier, kept.IsMultiplier ? kept.Value * next.Value : kept.Value + next.Value)));

    private double ValueWith(ParamEffect effect, IParam param)
    {
        var accumulator = param as ParamAccumulator;
        return effect.IsMultiplier
            ? param.Value * effect.Value / (accumulator?.GetMultiplier(sourceId) ?? 1)
            : param.Value + effect.Value - (accumulator?.GetAddition(sourceId) ?? 0);
    }

    private bool CanHold(IParam param, double value) => param.Info is not { } info
        || info.Range.Contains(value)
        && (!info.TryGet(LinkedParamPurpose.Capacity, out var capacityId)
            || TryGetParam(capacityId, out var capacity) && value <= capacity.Value);

    private void ApplyGrade(int level)
    {
        if (level >= 0 && level < Info.Grades.Count)
            ApplyEffects(Info.Grades[level].BeforeEffects);
        var owned = IsRoot || Level.Value > 0 && Parent is { isOwned.Value: true };
        if (owned && level > 0 && Info.Grades.Count > 0)
            ApplyEffects(Info.GetGrade(level - 1).SinceGradingEffects);
        isOwned.Value = owned;
    }

    private void ApplySubmodulesGrades(bool owned)
    {
        if (owned)
            submodules.ForEach(submodule => submodule.ApplyGrade(submodule.Level.Value));
    }

    private void ApplyGradingEffects()
    {
        if (IsNextGradeAvailable)
            ApplyEffects(NextGrade.GradingEffects);
        foreach (var submodule in submodules.Where(submodule => submodule.Level.Value > 0))
            submodule.ApplyGradingEffects();
    }

    private void ApplyEffects(IEnumerable<ParamEffect> effects)
    {
        foreach (var effect in effects)
            ApplyEffect(effect);
    }
}
