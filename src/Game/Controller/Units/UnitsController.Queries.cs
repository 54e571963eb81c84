namespace Game.Controller.Units;

// A unit belongs to its own group and to every group above it.
public sealed partial class UnitsController
{
    private readonly GroupParams counts;
    private readonly GroupParams capacities;
    private readonly GroupParams exits;
    private readonly Dictionary<UnitsGroup, IParam> capacityMaxima = [];
    private readonly HashSet<UnitsGroup> unitsQuotas = [];

    /// <summary>The groups that may hire one unit for free.</summary>
    public IReadOnlyCollection<UnitsGroup> Quotas => unitsQuotas;

    public Event OnQuotaAdded { get; } = new();

    public void AddQuota(UnitsGroup group)
    {
        if (unitsQuotas.Add(group))
            OnQuotaAdded.Raise();
    }

    public bool TakeQuota(UnitsGroup group) => unitsQuotas.Remove(group);

    public UnitInfo? GetInfo(UnitId? unitId) => Infos.FirstOrDefault(info => info.Id == unitId);

    public bool Contains(UnitController unit) => groupedUnitIndices.ContainsKey((unit.Info.Group, unit));

    public bool IsRuntimeOnly(UnitController unit) => runtimeOnlyUnits.Contains(unit);

    public bool IsPersisted(UnitController unit) => !IsRuntimeOnly(unit);

    /// <summary>The live list, oldest first.</summary>
    public IReadOnlyList<UnitController> Get(UnitId unitId) => GetOrNew(namedUnits, unitId);

    public IEnumerable<UnitController> Get(UnitsGroup group) => All.Where(unit => unit.Info.Group <= group);

    /// <summary>The unit's sequence number in the group; 0 when it is no member.</summary>
    public int GetGroupIndex(UnitsGroup group, UnitController unit) => groupedUnitIndices.GetValueOrDefault((group, unit));

    public int GetCountPersistent(UnitsGroup group) => (int)(counts[group]?.Value ?? 0);

    public int GetCountAll(UnitsGroup group) => GetCountPersistent(group) + runtimeOnlyUnits.Count(unit => unit.Info.Group <= group);

    public int GetCountAll(UnitId? unitId) => unitId is null ? 0 : namedUnits.GetValueOrDefault(unitId)?.Count ?? 0;

    /// <summary>How many of this location's kinds in the group the player has ever had.</summary>
    public int GetCountPresented(UnitsGroup group) => Infos.Count(info => info.Group <= group && slot.IsPresented(info.Id));

    public int GetCapacity(UnitsGroup group) => capacities[group] is { } capacity ? (int)capacity.Value : int.MaxValue;

    public bool TryGetCountPersistent(UnitsGroup? group, [NotNullWhen(true)] out IParam? countParam) =>
        (countParam = counts[group]) is not null;

    /// <param name="allowMock">Accepts the stand-in of a group that has no capacity of its own.</param>
    public bool TryGetCapacity(UnitsGroup? group, [NotNullWhen(true)] out IParam? capacityParam, bool allowMock = false) =>
        (capacityParam = capacities[group]) is not null && (allowMock || capacityParam.Info is not null);

    /// <summary>The capacity that the group would have with every module at its top grade.</summary>
    public bool TryGetCapacityMax(UnitsGroup? group, [NotNullWhen(true)] out IParam? capacityMaxParam) =>
        (capacityMaxParam = group is null ? null : capacityMaxima.GetValueOrDefault(group)) is not null;

    public bool TryGetExitsCount(UnitsGroup? group, [NotNullWhen(true)] out IParam? param) => (param = exits[group]) is not null;

    /// <summary>Free places for more units of the kind; it may be negative.</summary>
    public int GetCapacityRest(UnitInfo unitInfo)
    {
        var limit = unitInfo.AmountMax - GetCountAll(unitInfo.Group);
        return CapacityGroupOf(unitInfo) is { } group ? Math.Min(GetCapacity(group) - GetCountAll(unitInfo.Group), limit) : limit;
    }

    /// <summary>The group's capacity without that of the groups below it.</summary>
    public int GetCapacityIsolated(UnitsGroup group) => capacities[group] is { } capacity
        ? (int)(capacity.Value - group.EnumerateDescending(includeSelf: false).Sum(subgroup => capacities[subgroup]?.Value ?? 0))
        : 0;

    public void AddExitsCount(UnitId unitId, int exitsCountDelta) => exits[GetInfo(unitId)?.Group]?.Value += exitsCountDelta;

    /// <summary>The unit before the given one in the group's browsing order, which wraps round.</summary>
    public bool TryGetSequent(
        [NotNullWhen(true)] out UnitController? previousUnit, UnitController nextUnit, UnitsGroup group,
        bool allowRealtimeOnlyUnits = false) =>
        (previousUnit = Neighbour(nextUnit, -1, group, allowRealtimeOnlyUnits)) is not null;

    /// <summary>The unit after the given one in the group's browsing order, which wraps round.</summary>
    public bool TryGetSequent(
        UnitController previousUnit, [NotNullWhen(true)] out UnitController? nextUnit, UnitsGroup group,
        bool allowRealtimeOnlyUnits = false) =>
        (nextUnit = Neighbour(previousUnit, 1, group, allowRealtimeOnlyUnits)) is not null;

    private static UnitsGroup? CapacityGroupOf(UnitInfo info) =>
        info.Group.EnumerateAscending(includeSelf: true).FirstOrDefault(group => group.CapacityParamId is not null);

    private UnitController? Neighbour(UnitController anchor, int direction, UnitsGroup group, bool allowRuntimeOnly)
    {
        var order = Get(group).Where(unit => allowRuntimeOnly || IsPersisted(unit))
            .OrderBy(unit => unit.Info.Group.ToLocalizationId(), StringComparer.Ordinal)
            .ThenBy(unit => unit.Descriptor.Index)
            .ToList();
        var position = order.IndexOf(anchor);
        return position < 0 || order.Count == 1 ? null : order[(position + direction).Mod(order.Count)];
    }

    private void RegisterGroupParams()
    {
        var subgroupsFirst = UnitsGroups.All.OrderBy(group => group.EnumerateDescending(includeSelf: false).Count())
            .ThenBy(group => group.Name, StringComparer.InvariantCulture)
            .ToList();
        foreach (var group in subgroupsFirst)
        {
            counts.Register(group);
            capacities.Register(group);
            exits.Register(group);
        }

        foreach (var group in subgroupsFirst)
        {
            if (parameters.TryAddParam(
                parameters.Info.GetLinked(capacities[group]?.Info?.Id, LinkedParamPurpose.Capacity), 0, out var maximum))
                capacityMaxima[group] = maximum;
        }
    }

    private void AddTopGradeCapacities()
    {
        var topGrades = location.RootModule.EnumerateDescending(includeSelf: false)
            .SelectMany(module => module.Info.Grades.TakeLast(1)).ToList();
        foreach (var (group, maximum) in capacityMaxima)
        {
            var capacityIds = group.EnumerateDescending(includeSelf: true).Select(member => member.CapacityParamId).OfType<ParamId>();
            maximum.Value += capacityIds.Sum(id => topGrades.Sum(grade => grade.TryGetSince(id, out var effect) ? effect.Value : 0));
        }
    }
}
