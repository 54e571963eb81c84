/*
 * Turns each row of the units sheet into a UnitInfo, joined to the group that lists its kind, and
 * answers queries by location, kind or group. The outer Read rejects unknown and repeated kinds
 * and hands the other rows to the private Read, which fills in the record. Recache files the
 * records by location, and the lookups by location see only what it last filed.
 */
namespace Game.Data.Units;

/// <summary>The units table, and what is true of each group in every location.</summary>
public sealed class UnitsInfo : DesignTable<UnitInfo>
{
    private Dictionary<LocationId, List<UnitInfo>> locatedUnits = [];

    public required ParamsContainerId ParamsContainerId { get; init; }
    public IReadOnlyList<UnitsGroupInfo> GroupInfos { get; init; } = [];

    /// <summary>For a kind that no group lists.</summary>
    public UnitsGroupInfo UnknownUnitsGroupInfo { get; init; } = new() { Group = new UnitsGroup("Unknown") };

    /// <summary>Params for which a 0 in the table means no effect.</summary>
    public IReadOnlyList<ParamId> IgnoreParamIds { get; init; } = [];

    /// <summary>Params that every unit holds.</summary>
    public IReadOnlyList<ParamId> UnitCommonParamIds { get; init; } = [];

    public IReadOnlyList<UnitIncomeMessage> UnitEnterIncomeMessages { get; init; } = [];
    public IReadOnlyList<UnitIncomeMessage> UnitExitIncomeMessages { get; init; } = [];

    protected override int TitleRows => 2;

    protected override int FixedColumns => 8;

    /// <summary>The location's kinds in the group or below it, in table order.</summary>
    public IEnumerable<UnitInfo> Get(LocationId location, UnitsGroup group) =>
        TryGet(location, out var infos) ? infos.Where(info => info.Group <= group) : [];

    public bool TryGet(LocationId location, [NotNullWhen(true)] out IReadOnlyList<UnitInfo>? infos) =>
        (infos = locatedUnits.GetValueOrDefault(location)) is not null;

    /// <summary>
    /// A null id, a kind absent from the location and a location without rows all give false.
    /// </summary>
    public bool TryGet(LocationId location, UnitId? id, [NotNullWhen(true)] out UnitInfo? info) =>
        (info = locatedUnits.GetValueOrDefault(location)?.Find(info => info.Id == id)) is not null;

    /// <summary>
    /// Matches the group itself only: a supergroup's record is not used for a subgroup.
    /// </summary>
    public bool TryGet(UnitsGroup group, [NotNullWhen(true)] out UnitsGroupInfo? info) =>
        (info = GroupInfos.FirstOrDefault(info => info.Group == group)) is not null;

    /// <summary>
    /// The first message whose group is this one or above it wins, so with doctors below staff, a
    /// doctors message must stand before a staff one to be reached.
    /// </summary>
    public bool TryGetEnterMessage(UnitsGroup group, [NotNullWhen(true)] out UnitIncomeMessage? message) =>
        (message = UnitEnterIncomeMessages.FirstOrDefault(message => group <= message.Group)) is not null;

    public bool TryGetExitMessage(UnitsGroup group, [NotNullWhen(true)] out UnitIncomeMessage? message) =>
        (message = UnitExitIncomeMessages.FirstOrDefault(message => group <= message.Group)) is not null;

    public bool IsUnitParamId(ParamId id) => UnitCommonParamIds.Contains(id) || UnitsGroups.All.Any(group => group.IsGroupParamIdSelf(id));

    protected override IEnumerable<UnitInfo> Read(Sheet sheet)
    {
        // The first row for a kind in a location wins; the same kind may appear again in another
        // location.
        HashSet<(LocationId, UnitId)> met = [];
        foreach (var (row, location) in sheet.LocatedRows())
        {
            if (!UnitIds.TryGet(row[1], out var id))
                row.Skip($"Unknown unit {row[1]}");
            else if (!met.Add((location, id)))
                row.Skip($"{nameof(UnitInfo)} with {location}/{id} is duplicated");
            else
                yield return Read(sheet, row, location, id);
        }
    }

    protected override IEnumerable<string> Coverage(IReadOnlyList<UnitInfo> records) =>
        records.Select(kind => $"{kind.LocationId.Name}/{kind.Id.Name}");

    protected override void Recache() =>
        locatedUnits = Records.GroupBy(info => info.LocationId).ToDictionary(run => run.Key, run => run.ToList());

    /// <summary>A blank cell means as long as a duration can be.</summary>
    private static int WholeUnits(double? cell, double most) => (int)Math.Clamp(cell ?? most, -most, most);

    private UnitInfo Read(Sheet sheet, SheetRow row, LocationId location, UnitId id)
    {
        // When several groups list the kind, the last one wins, as does the last entry within it.
        // With no group, an empty IdInfo leaves the icons and colour to the unknown group.
        var group = GroupInfos.LastOrDefault(group => group.Ids.Any(info => info.Id == id));
        // The clamp keeps StayDuration and IsolationDuration within what a TimeSpan can hold: a
        // blank stay gives 10675199 days, and a blank isolation 256204778 hours. Fractions are
        // cut, so 1.5 days become 1.
        return new UnitInfo
        {
            LocationId = location,
            Id = id,
            GroupInfo = group ?? UnknownUnitsGroupInfo,
            IdInfo = group?.Ids.Last(info => info.Id == id) ?? new UnitsGroupInfo.IdInfo { Id = id },
            ParamsContainerId = ParamsContainerId,
            AmountInitial = row.Int(2) ?? 0,
            AmountMax = row.Int(3) ?? 0,
            StayDays = WholeUnits(row.Double(4), TimeSpan.MaxValue.TotalDays),
            IsolationHours = WholeUnits(row.Double(5), TimeSpan.MaxValue.TotalHours),
            SpawnProbability = row.Float(6) ?? 0,
            PassiveAbility = row[7],
            EnterEffects = Effects("enter"),
            ExitEffects = Effects("exit"),
            StayEffects = Effects("stay"),
        };

        // A 0 for a param outside IgnoreParamIds stays as an effect.
        ParamEffects Effects(string section) =>
            new(sheet.Effects(row, sheet.Section(section)).Where(effect => effect.Value != 0 || !IgnoreParamIds.Contains(effect.ParamId)));
    }
}
