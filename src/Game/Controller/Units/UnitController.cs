using Game.Controller.Items;

namespace Game.Controller.Units;

/// <summary>Something that a location's game clock drives.</summary>
public interface IUpdatable
{
    void Update(DateTime time, TimeSpan deltaTime);
}

/// <summary>One guest or member of staff: its params, the hourly rates that move them, and the items it carries.</summary>
public sealed class UnitController : IUpdatable, IParamsContainer, IItemsContainer, ISavedParamsSource
{
    private readonly LocationController location;
    private readonly ParamsInfo paramsInfo;
    private readonly Dictionary<ParamId, ParamAccumulator> parameters = [];
    private readonly OrderedDictionary<ParamId, ParamAccumulator> generators = [];

    /// <summary>The param that each of <see cref="generators"/> moves, at the same index, so that a step looks none up.</summary>
    private readonly List<ParamAccumulator> movedParams = [];

    private readonly HashSet<string> silentGenerators = [];

    private readonly Dictionary<ItemId, int> items = [];

    /// <summary>
    /// The persistent params beside their saved values. A need moves its param every step, so its base is copied over only when the
    /// state is saved or read, rather than through a listener at each change.
    /// </summary>
    private readonly List<(ParamAccumulator Param, ReactiveValue<double> Saved)> persistent = [];

    public UnitController(
        UnitInfo info,
        UnitState state,
        UnitDescriptor descriptor,
        IEnumerable<ParamId> addParamIds,
        ParamsInfo paramsInfo,
        NecessitiesInfo necessitiesInfo,
        LocationController location,
        ModuleDescriptor homeModuleDescriptor)
    {
        (Info, State, Descriptor, HomeModuleDescriptor) = (info, state, descriptor, homeModuleDescriptor);
        (this.paramsInfo, this.location) = (paramsInfo, location);
        foreach (var paramId in info.Group.UnitParamIdsRecursive.Concat(addParamIds).Distinct())
        {
            if (!paramsInfo.TryGet(paramId, out var paramInfo))
                break;
            parameters[paramId] = CreateParam(paramInfo, InitialValue(paramId, necessitiesInfo));
        }

        if (persistent.Count > 0)
            state.SetParamsSource(this);
    }

    public UnitInfo Info { get; }

    /// <summary>Saved with the location once the unit is persisted.</summary>
    public UnitState State { get; }

    public UnitDescriptor Descriptor { get; }
    public ModuleDescriptor HomeModuleDescriptor { get; }

    public IReadOnlyCollection<IParam> Params => parameters.Values;

    /// <summary>For each param that is being moved, the sum of its hourly rates.</summary>
    public IReadOnlyCollection<IParam> Generators => generators.Values;

    public IReadOnlyDictionary<ItemId, int> Items => items;

    /// <summary>A rate that is not silent has been set; carries the param's generator.</summary>
    public Event<ParamId, IParam> OnGenerationStarted { get; } = new();

    /// <summary>A rate has been removed, and none but silent ones are left on the param.</summary>
    public Event<ParamId> OnGenerationFinished { get; } = new();

    ParamsInfo IParamsContainer.Info => paramsInfo;

    public bool TryGetParam(ParamId? paramId, [NotNullWhen(true)] out IParam? param)
    {
        param = paramId is null ? null : parameters.GetValueOrDefault(paramId);
        return param is not null;
    }

    public void AddEffect(string sourceId, ParamEffect effect) => parameters.GetValueOrDefault(effect.ParamId)?.Apply(sourceId, effect);

    public void RemoveEffect(string sourceId, ParamEffect effect) =>
        parameters.GetValueOrDefault(effect.ParamId)?.Withdraw(sourceId, effect);

    /// <summary>Moves the param by so much each game hour, until the rate is removed.</summary>
    public void SetGenerator(ParamId generativeParamId, string generatorId, double generation, bool silent = false)
    {
        if (!parameters.TryGetValue(generativeParamId, out var param))
            return;
        if (!generators.TryGetValue(generativeParamId, out var generator))
        {
            generators.Add(generativeParamId, generator = location.SpareGenerators.Take(generativeParamId, param.Info));
            movedParams.Add(param);
        }

        generator.Add(generatorId, generation);
        if (silent)
            silentGenerators.Add(generatorId);
        else
            OnGenerationStarted.Raise(generativeParamId, generator);
    }

    public void RemoveGenerator(ParamId generativeParamId, string generatorId)
    {
        if (!generators.TryGetValue(generativeParamId, out var generator))
            return;
        generator.UnAdd(generatorId);
        silentGenerators.Remove(generatorId);
        if (generator.Additions.Count == 0)
        {
            var index = generators.IndexOf(generativeParamId);
            generators.RemoveAt(index);
            movedParams.RemoveAt(index);
            location.SpareGenerators.Put(generativeParamId, generator);
        }
        if (IsSilent(generator))
            OnGenerationFinished.Raise(generativeParamId);
    }

    /// <summary>Whether every generator left is silent. Asked at the end of each use, so without a query.</summary>
    private bool IsSilent(ParamAccumulator generator)
    {
        foreach (var id in generator.AdditionIds)
        {
            if (!silentGenerators.Contains(id))
                return false;
        }

        return true;
    }

    public void Update(DateTime time, TimeSpan deltaTime)
    {
        if (!location.IsActive)
            return;

        // By index: a param's listeners may end the activity that set a rate.
        for (var i = 0; i < generators.Count; i++)
        {
            var (generator, param) = (generators.GetAt(i).Value, movedParams[i]);
            param.SetClamped(param.Value + generator.Value * deltaTime.TotalHours);
        }

        if (State.HasModuleExpiration && State.ModuleExpiration <= time)
            State.UnsetModule();
    }

    public bool AddItem(ItemId itemId)
    {
        items.Put(itemId);
        return true;
    }

    public bool TakeItem(ItemId itemId) => items.Take(itemId);

    public override string ToString() => $"Unit[{Descriptor}]";

    void IParamsContainer.AddParam(IParam param) => throw new NotSupportedException("A unit's params are fixed.");

    bool IParamsContainer.TryAddParam(ParamId? paramId, double initialValue) =>
        throw new NotSupportedException("A unit's params are fixed.");

    private double InitialValue(ParamId paramId, NecessitiesInfo necessitiesInfo) =>
        necessitiesInfo.TryGet(Info.LocationId, paramId, out var need)
            ? Rng.Range(need.ThresholdCritical, necessitiesInfo.Range.Max)
            : Info.StayEffects.Where(effect => effect.ParamId == paramId).Select(effect => effect.Value).FirstOrDefault();

    private ParamAccumulator CreateParam(ParamInfo info, double initialValue)
    {
        if (!info.IsPersistent(Info.ParamsContainerId))
            return new ParamAccumulator(info) { Base = initialValue };

        // Only the base is saved: effects are applied again after a restart.
        var saved = State.Get(info.Id, initialValue);
        var param = new ParamAccumulator(info) { Base = saved.Value };
        persistent.Add((param, saved));
        return param;
    }

    void ISavedParamsSource.WriteSavedParams()
    {
        foreach (var (param, saved) in persistent)
            saved.Value = param.Base;
    }
}
