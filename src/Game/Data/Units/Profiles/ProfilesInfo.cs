/*
 * Joins each row of the profiles sheet, which says where and for which group a profile is offered,
 * to the shared record of that profile. Read resolves the names in a row, and Recache files the
 * resulting records by location for GetProfileInfos and the TryGet that takes a location. The
 * shared profile and trait records are indexed by id first, since Read needs the profile's record
 * to complete a row.
 */
using Core;

namespace Game.Data.Units.Profiles;

/// <summary>The profiles table, with the records of all profiles and traits.</summary>
public sealed class ProfilesInfo
    : DesignTable<ProfileInfo>, IScriptableInfo<CommonProfileInfo, ProfileId>, IScriptableInfo<ITraitInfo, TraitId>
{
    private Dictionary<LocationId, IReadOnlyList<ProfileInfo>> locatedProfiles = [];

    public IReadOnlyList<CommonProfileInfo> CommonProfileInfos { get; init; } = [];

    public IReadOnlyList<ITraitInfo> Traits { get; init; } = [];

    /// <summary>
    /// Explicit, as is NamedInfos, because both interfaces ask for members of these names with
    /// different types.
    /// </summary>
    IReadOnlyList<CommonProfileInfo> IScriptableInfo<CommonProfileInfo, ProfileId>.Infos => CommonProfileInfos;

    Dictionary<ProfileId, CommonProfileInfo>? IScriptableInfo<CommonProfileInfo, ProfileId>.NamedInfos { get; set; }

    IReadOnlyList<ITraitInfo> IScriptableInfo<ITraitInfo, TraitId>.Infos => Traits;

    Dictionary<TraitId, ITraitInfo>? IScriptableInfo<ITraitInfo, TraitId>.NamedInfos { get; set; }

    protected override int FixedColumns => 4;

    public IReadOnlyList<ProfileInfo> GetProfileInfos(LocationId location) => locatedProfiles.GetValueOrDefault(location, []);

    public bool TryGet(LocationId location, ProfileId id, [NotNullWhen(true)] out ProfileInfo? info) =>
        (info = GetProfileInfos(location).FirstOrDefault(info => info.Id == id)) is not null;

    /// <summary>
    /// The type arguments choose between the two IScriptableInfo interfaces, which the compiler
    /// could not infer.
    /// </summary>
    public bool TryGet(ProfileId? id, [MaybeNullWhen(false)] out CommonProfileInfo info) =>
        this.TryGet<CommonProfileInfo, ProfileId>(id, out info);

    public bool TryGet(TraitId? id, [MaybeNullWhen(false)] out ITraitInfo info) => this.TryGet<ITraitInfo, TraitId>(id, out info);

    protected override void OnLoaded()
    {
        this.Recache<CommonProfileInfo, ProfileId>();
        this.Recache<ITraitInfo, TraitId>();
        base.OnLoaded();
    }

    protected override IEnumerable<ProfileInfo> Read(Sheet sheet)
    {
        foreach (var (row, location) in sheet.LocatedRows(together: true))
        {
            var required = ModuleDescriptor.Parse(row[3]);
            // A blank cell means no requirement. An unknown name is reported, but the row can
            // still yield a record, whose HasRequiredModule is then false.
            if (!required.HasId && row[3].Length > 0)
                row.Report($"Unknown module {row[3]}");

            if (!ProfileIds.TryGet(row[1], out var id) || !TryGet(id, out var common))
                row.Skip($"Unknown profile {row[1]}");
            else if (!UnitsGroups.TryGet(row[2], out var group))
                row.Skip($"Unknown group {row[2]}");
            else
                yield return new ProfileInfo(location, group, required, common);
        }
    }

    protected override IEnumerable<string> Coverage(IReadOnlyList<ProfileInfo> records) =>
        records.Select(info => $"{info.LocationId.Name}/{info.Id.Name}");

    protected override void Recache() => locatedProfiles = Runs(info => info.LocationId);
}
