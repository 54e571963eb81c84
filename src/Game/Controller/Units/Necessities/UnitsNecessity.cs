/*
 * Files units' need params by param id, one Accumulator per id, and publishes averages of
 * averages. AddUnit and RemoveUnit change only who is counted; Value and the needs' values stay as
 * they were until Update recomputes the needs first and then their mean. Only the constructor
 * calls Update here, so callers must do so after changing members or moving params.
 */
namespace Game.Controller.Units.Necessities;

/// <summary>A group's needs: the mean, over the needs, of each need's mean over the group's units.</summary>
public sealed class UnitsNecessity : ReactiveValue<double>
{
    private readonly NecessitiesInfo info;
    private readonly Dictionary<ParamId, Accumulator> necessities = [];

    public UnitsNecessity(NecessitiesInfo info, IEnumerable<UnitController> units)
    {
        this.info = info;
        foreach (var unit in units)
            AddUnit(unit);
        Update();
    }

    public IReadOnlyCollection<ParamId> NecessityParamIds => necessities.Keys;

    public float ValueNormalized => (float)((Value - info.Range.Min) / info.Range.Magnitude);

    /// <summary>
    /// An integer mean of the needs' unit counts: two needs held by 3 and 2 units give 5 / 2 = 2.
    /// </summary>
    public int UnitsCount => necessities.Count == 0 ? 0 : necessities.Values.Sum(need => need.Params.Count) / necessities.Count;

    public bool TryGet(ParamId paramId, [NotNullWhen(true)] out IReadOnlyReactive<double>? necessity) =>
        (necessity = necessities.GetValueOrDefault(paramId)) is not null;

    public void AddUnit(UnitController unit)
    {
        foreach (var param in unit.Params)
        {
            if (param.Info is not { Id: var paramId } || !info.IsNecessity(unit.Info.LocationId, paramId))
                continue;
            necessities.TryAdd(paramId, new Accumulator());
            necessities[paramId].AddParam(param);
        }
    }

    public void RemoveUnit(UnitController unit)
    {
        foreach (var param in unit.Params)
        {
            // An accumulator emptied here stays in the dictionary, so its last value still weighs
            // in the overall mean.
            if (param.Info is { Id: var paramId })
                necessities.GetValueOrDefault(paramId)?.RemoveParam(param);
        }
    }

    public void Update()
    {
        var sum = 0d;
        foreach (var need in necessities.Values)
        {
            need.Update();
            sum += need.Value;
        }

        // Without needs the division would be 0 / 0, so a fixed point of the range stands in.
        Value = necessities.Count == 0 ? info.Range.LerpUnclamped(Const.GoldenInv) : sum / necessities.Count;
    }

    /// <summary>One need's mean over the units. Without units it keeps its last value.</summary>
    public sealed class Accumulator : ReactiveValue<double>
    {
        private readonly List<IParam> parameters = [];

        public IReadOnlyList<IParam> Params => parameters;

        public void AddParam(IParam param)
        {
            // A unit added twice must not weigh double in the mean.
            if (!parameters.Contains(param))
                parameters.Add(param);
        }

        public void RemoveParam(IParam param) => parameters.Remove(param);

        public void Update()
        {
            var sum = 0d;
            foreach (var param in parameters)
                sum += param.Value;
            if (parameters.Count > 0)
                Value = sum / parameters.Count;
        }
    }
}
