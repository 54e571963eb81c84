namespace Game.Data.Units;

/// <summary>A group of units. Groups nest, and a rule for a group holds for all below it: <c>doctors &lt;= staff</c>.</summary>
public sealed class UnitsGroup(string name) : UnitsGroups.Entry(name), IComparable<UnitsGroup>
{
    private readonly UnitsGroup[] subgroups = [];
    private readonly List<UnitsGroup> supergroups = [];

    /// <summary>Since these must exist first, the groups cannot form a circle.</summary>
    public IReadOnlyList<UnitsGroup> Subgroups
    {
        get => subgroups;
        init
        {
            subgroups = [.. value.Distinct()];
            foreach (var subgroup in subgroups)
                subgroup.supergroups.Add(this);
        }
    }

    public IReadOnlyList<UnitsGroup> Supergroups => supergroups;
    public ParamId? CountParamId { get; init; }
    public ParamId? CapacityParamId { get; init; }
    public ParamId? ExitsCountParamId { get; init; }

    /// <summary>The params that units of this group hold besides those of its supergroups.</summary>
    public IReadOnlyList<ParamId> UnitParams { get; init; } = [];

    public IEnumerable<ParamId> UnitParamIdsRecursive => supergroups.SelectMany(group => group.UnitParamIdsRecursive).Concat(UnitParams);

    protected override string LocalizationPrefix => "";

    /// <summary>The left group is the right one, or lies below it.</summary>
    public static bool operator <=(UnitsGroup? left, UnitsGroup? right) => left is not null && (left == right || left < right);

    public static bool operator <(UnitsGroup? left, UnitsGroup? right)
    {
        foreach (var subgroup in right?.subgroups ?? [])
        {
            if (left <= subgroup)
                return true;
        }

        return false;
    }

    public static bool operator >=(UnitsGroup? left, UnitsGroup? right) => right <= left;

    public static bool operator >(UnitsGroup? left, UnitsGroup? right) => right < left;

    public bool IsGroupParamIdSelf(ParamId id) => UnitParams.Contains(id);

    /// <summary>Depth first; a group that is reached in two ways comes twice.</summary>
    public IEnumerable<UnitsGroup> EnumerateAscending(bool includeSelf) =>
        WithSelf(includeSelf, supergroups.SelectMany(group => group.EnumerateAscending(true)));

    /// <inheritdoc cref="EnumerateAscending"/>
    public IEnumerable<UnitsGroup> EnumerateDescending(bool includeSelf) =>
        WithSelf(includeSelf, subgroups.SelectMany(group => group.EnumerateDescending(true)));

    public IEnumerable<ParamId> GetCountParamIds(bool includeSelf) => Ascending(includeSelf, group => group.CountParamId);

    public IEnumerable<ParamId> GetCapacityParamIds(bool includeSelf) => Ascending(includeSelf, group => group.CapacityParamId);

    public IEnumerable<ParamId> GetExitsCountParamIds(bool includeSelf) => Ascending(includeSelf, group => group.ExitsCountParamId);

    /// <summary>A group comes before those above it, and unrelated ones go by name. In a deep tree that is no total order.</summary>
    public int CompareTo(UnitsGroup? other) =>
        this < other ? -1 : other < this ? 1 : string.Compare(Name, other?.Name, StringComparison.InvariantCulture);

    private IEnumerable<UnitsGroup> WithSelf(bool includeSelf, IEnumerable<UnitsGroup> others) =>
        includeSelf ? others.Prepend(this) : others;

    private IEnumerable<ParamId> Ascending(bool includeSelf, Func<UnitsGroup, ParamId?> param) =>
        EnumerateAscending(includeSelf).Select(param).OfType<ParamId>();
}

/// <summary>The registry of every <see cref="UnitsGroup"/>.</summary>
public sealed class UnitsGroups : ScriptableEnum<UnitsGroups, UnitsGroup>;
