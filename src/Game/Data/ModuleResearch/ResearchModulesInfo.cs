namespace Game.Data.ModuleResearch;

/// <summary>One module of one location that must be researched, and how much real time that takes.</summary>
public sealed class ResearchModuleInfo(LocationId locationId, ModuleId moduleId, int index, TimeSpan duration)
{
    public LocationId LocationId => locationId;
    public ModuleDescriptor ModuleDescriptor => new(moduleId, index);
    public TimeSpan Duration => duration;

    /// <summary>The keys of the short texts on the research's card.</summary>
    public IReadOnlyList<string> Tasers { get; init; } = [];

    /// <summary>Also the name of the research's timer.</summary>
    public string ResearchModuleId { get; } = $"{locationId.Name}_{moduleId.Name}_{index}";

    public string LocalizeKey => ResearchModuleId.ToLowerInvariant();
    public string LocalizeKeyFull => $"{LocalizeKey}_full";
}

/// <summary>Everything that can be researched, in all locations.</summary>
public sealed class ResearchModulesInfo : Asset
{
    /// <summary>The location's param whose value, in seconds, is taken off every research.</summary>
    public required ParamId ResearchDurationId { get; init; }

    public required IReadOnlyList<ResearchModuleInfo> Modules { get; init; }

    public bool TryGet(LocationId location, ModuleDescriptor module, [NotNullWhen(true)] out ResearchModuleInfo? info) =>
        (info = Modules.FirstOrDefault(info => info.LocationId == location && info.ModuleDescriptor == module)) is not null;

    public bool TryGet(string researchModuleId, [NotNullWhen(true)] out ResearchModuleInfo? info) =>
        (info = Modules.FirstOrDefault(info => info.ResearchModuleId == researchModuleId)) is not null;
}
