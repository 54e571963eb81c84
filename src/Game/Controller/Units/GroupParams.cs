namespace Game.Controller.Units;

/// <summary>
/// One kind of param (count, capacity or exits) for every unit group, linked so that a group's value includes its subgroups'.
/// A group that names no such param gets a stand-in without a record.
/// </summary>
internal sealed class GroupParams(IParamsContainer container, Func<UnitsGroup, ParamId?> paramIdOf)
{
    private readonly Dictionary<UnitsGroup, IParam> byGroup = [];

    public IParam? this[UnitsGroup? group] => group is null ? null : byGroup.GetValueOrDefault(group);

    /// <summary>Subgroups must come first, so that a supergroup's stand-in is an accumulator.</summary>
    public void Register(UnitsGroup group)
    {
        var param = GetOrAdd(group, () => new Param(null, 0));
        foreach (var supergroup in group.Supergroups)
        {
            var superParam = GetOrAdd(supergroup, () => new ParamAccumulator(null));
            if (superParam == param)
                continue;
            var sourceId = $"{group.Name}/{param.Info?.Id.Name ?? "MOCK"}";
            if (superParam is ParamAccumulator total)
                param.OnChanged.AddListener(value => total.Add(sourceId, value), param.Value);
            else
                Log.Error($"Supergroup '{supergroup}' (of group '{group}') param '{superParam.Info?.Id}' is not accumulator", supergroup);
        }
    }

    private IParam GetOrAdd(UnitsGroup group, Func<IParam> standIn) =>
        this[group] ?? (byGroup[group] = container.TryAddOrGetParam(paramIdOf(group), 0, out var param) ? param : standIn());
}
