namespace Game.Data.Modules;

/// <summary>The module table: the grades of every module of every location.</summary>
public sealed partial class ModulesInfo : DesignTable<ModuleInfo>
{
    private readonly Dictionary<LocationId, Dictionary<ModuleId, List<ModuleInfo>>> locatedNamedModules = [];

    /// <summary>A param whose record lists this container is saved with each module that has it.</summary>
    public required ParamsContainerId ParamsContainerId { get; init; }

    public IReadOnlyList<ModuleCommonInfo> Common { get; init; } = [];
    public ModuleCommonInfo? UnknownModuleCommonInfo { get; init; }
    public IReadOnlyList<ModulePreviewInfo> ModulePreviewInfos { get; init; } = [];
    public ModulePreview? UnknownModulePreview { get; init; }

    /// <summary>The share by which each builder shortens a construction when there are several.</summary>
    public float AdditionalConstructorRate { get; init; } = 0.1f;

    /// <summary>Each kind's records, by instance index.</summary>
    public bool TryGet(LocationId location, [NotNullWhen(true)] out IReadOnlyDictionary<ModuleId, List<ModuleInfo>>? modules) =>
        (modules = locatedNamedModules.GetValueOrDefault(location)) is not null;

    /// <summary>An index past the last record gets the last record.</summary>
    public bool TryGet(LocationId location, ModuleId? id, int index, [NotNullWhen(true)] out ModuleInfo? info)
    {
        info = id is not null && TryGet(location, out var modules) && modules.TryGetValue(id, out var records)
            ? records[Math.Clamp(index, 0, records.Count - 1)]
            : null;
        return info is not null;
    }

    /// <summary>The table's root row for the location, or else a record without effects.</summary>
    public ModuleInfo GetRoot(LocationId location)
    {
        var records = RecordsOf(location, ModuleIds.Root);
        if (records.Count == 0)
            records.Add(ModuleInfo.Mock(location, ModuleIds.Root));
        return records[0];
    }

    /// <summary>False, with the fallback pictures, for a module that has none of its own.</summary>
    public bool TryGetModuleView(ModuleDescriptor descriptor, out ModulePreview? preview)
    {
        var info = ModulePreviewInfos.LastOrDefault(info => info.ModuleId == descriptor.Id);
        if (info?.PreviewRanges is [var only])
        {
            preview = only.ModulePreview;
            return true;
        }

        if (info is not null && info.TryGet(descriptor.Index, out preview))
            return true;
        preview = UnknownModulePreview;
        return false;
    }

    /// <summary>Each instance of each module, with each of its grades.</summary>
    protected override IEnumerable<string> Coverage(IReadOnlyList<ModuleInfo> records) =>
        Numbered(records.Select(info => $"{info.LocationId.Name}/{info.Id.Name}"))
            .Zip(records, (instance, info) => info.Grades.Index().Select(grade => $"{instance}, grade {grade.Index + 1}"))
            .SelectMany(grades => grades);

    protected override void Recache()
    {
        locatedNamedModules.Clear();
        foreach (var info in Records)
        {
            var records = RecordsOf(info.LocationId, info.Id);
            info.Index = records.Count;
            info.ModulePreview = UnknownModulePreview;
            info.Common = Common.LastOrDefault(common => common.Id == info.Id) ?? UnknownModuleCommonInfo;
            records.Add(info);
        }
    }

    private List<ModuleInfo> RecordsOf(LocationId location, ModuleId id)
    {
        locatedNamedModules.TryAdd(location, []);
        locatedNamedModules[location].TryAdd(id, []);
        return locatedNamedModules[location][id];
    }
}
