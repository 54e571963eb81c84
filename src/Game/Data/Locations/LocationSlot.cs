/*
 * Holds one location's saved state, such as its stock, modules, units, quest progress and the food
 * being served. The clock and the absence belong to the injected LocationTimeSlot, and the
 * properties here only forward to it. The mode, the serving name and the research lists are plain
 * members, so the methods and the setter that change them during play call SetDirty themselves.
 * After loading, DropUnknownNames removes entries whose names no longer resolve to an id.
 */
using System.Runtime.Serialization;
using Core.Time;
using Game.Data.Items;
using Newtonsoft.Json;
using Orvelle.Helpers.Reactive;
using Orvelle.Persistence;

namespace Game.Data.Locations;

/// <summary>Everything that a location keeps between runs.</summary>
public sealed class LocationSlot : Slot
{
    [JsonProperty]
    private readonly ReactiveDictionary<string, ReactiveValue<int>> items = new();

    [JsonProperty]
    private readonly List<ModuleDescriptor> modulesResearched = [];

    [JsonProperty]
    private readonly List<ModuleDescriptor> modulesResearchWaiting = [];

    [JsonProperty(nameof(ArchivedQuestCount))]
    private readonly ReactiveValue<int> archivedQuestCount = new();

    /// <summary>
    /// A new slot serves the first registered item, or nothing if none is registered, so the item
    /// ids have to be registered before a slot is created.
    /// </summary>
    [JsonProperty]
    private string? servingName = ItemIds.All.FirstOrDefault()?.Name;

    /// <summary>
    /// Time and Absence read through this field, so neither can be used before injection.
    /// </summary>
    [Inject]
    private LocationTimeSlot timeSlot = null!;

    /// <summary>The arena's mode.</summary>
    [JsonProperty("modeName")]
    public string ModeName { get; private set; } = "";

    [JsonProperty]
    public ReactiveValue<int> GarbageCount { get; } = new();

    /// <summary>Has an entry for a module exactly while it is being built or upgraded.</summary>
    [JsonProperty]
    public ReactiveDictionary<ModuleDescriptor, ReactiveValue<float>> ModuleUpgradeDurationRemain { get; } = new();

    [JsonProperty]
    public ReactiveDictionary<ModuleDescriptor, ReactiveDictionary<ParamDescriptor, ReactiveValue<double>>> ModuleParams { get; } = new();

    /// <summary>Where each relative quest started counting, by quest index.</summary>
    [JsonProperty]
    public ReactiveDictionary<int, ReactiveValue<double>> QuestsParamBases { get; } = new();

    [JsonProperty]
    public ReactiveDictionary<UnitDescriptor, UnitState> Units { get; } = new();

    /// <summary>Setting it does not mark the slot dirty; adding the initial units has done so.</summary>
    [JsonProperty]
    public bool IsInitialUnitsGiven { get; set; }

    public Event<ItemId?> OnServingChanged { get; } = new();

    public ReactiveValue<DateTime> Time => timeSlot.Time;

    public AbsenceState Absence => timeSlot.Absence;

    public int ArchivedQuestCount
    {
        get => archivedQuestCount.Value;
        set => archivedQuestCount.Value = value;
    }

    public IReadOnlyReactive<int> ArchivedQuests => archivedQuestCount;

    /// <summary>A copy of the stock, by item name.</summary>
    public IReadOnlyDictionary<string, int> Items => items.ToDictionary(item => item.Key, item => item.Value.Value);

    /// <summary>The food that the kitchen makes.</summary>
    public ItemId? Serving
    {
        // The name is what is saved. If it is not registered it reads as null here, but the stored
        // name stays until the next set.
        get => ItemIds.TryGet(servingName, out var id) ? id : null;
        set
        {
            // The name is stored before the event is raised, so a listener that reads Serving
            // already gets the new value.
            servingName = value?.Name;
            SetDirty();
            OnServingChanged.Raise(value);
        }
    }

    public IReadOnlyList<ModuleDescriptor> ModulesResearched => modulesResearched;

    /// <summary>Research that ended while the location was not being played, and is completed when it is played again.</summary>
    public IReadOnlyList<ModuleDescriptor> ModulesResearchWaiting => modulesResearchWaiting;

    public bool TrySaveMode(string modeName)
    {
        // Saving the current mode again returns false and leaves the slot's dirty state alone.
        if (modeName == ModeName)
            return false;
        ModeName = modeName;
        SetDirty();
        return true;
    }

    public int GetItemCount(ItemId id) => items[id.Name]?.Value ?? 0;

    public void AddItem(ItemId id) => items.GetOrCreate(id.Name).Value++;

    public bool RemoveItem(ItemId id)
    {
        // The last unit takes its entry with it, so the stock keeps no zero left by a removal. A
        // count of 3 becomes 2 and the entry stays; a count of 1 removes the entry; an item
        // without an entry goes to Remove, whose result is returned.
        if (items[id.Name] is not { Value: > 1 } count)
            return items.Remove(id.Name);
        count.Value--;
        return true;
    }

    /// <summary>
    /// Drops the whole stock of the item at once, whatever its count, and returns false if there
    /// was none.
    /// </summary>
    public bool Clear(ItemId id) => GetItemCount(id) > 0 && items.Remove(id.Name);

    public void SaveResearch(ModuleDescriptor module) => AddOnce(modulesResearched, module);

    public void ClearModuleReserched()
    {
        modulesResearched.Clear();
        SetDirty();
    }

    public void SaveResearchWaiting(ModuleDescriptor module) => AddOnce(modulesResearchWaiting, module);

    public void RemoveResearchWaiting(ModuleDescriptor module)
    {
        if (modulesResearchWaiting.Remove(module))
            SetDirty();
    }

    /// <summary>
    /// Keeps each list free of duplicates and in the order of adding. The slot is marked dirty only
    /// when the list really grew.
    /// </summary>
    private void AddOnce(List<ModuleDescriptor> modules, ModuleDescriptor module)
    {
        if (modules.Contains(module))
            return;
        modules.Add(module);
        SetDirty();
    }

    /// <summary>
    /// The serializer calls this once the members are filled. ModuleDescriptor.Parse turns an
    /// unregistered name into a descriptor without an id, and such entries would otherwise stay in
    /// the lists as modules that name nothing.
    /// </summary>
    [OnDeserialized]
    private void DropUnknownNames(StreamingContext context)
    {
        modulesResearched.RemoveAll(module => !module.HasId);
        modulesResearchWaiting.RemoveAll(module => !module.HasId);
        ModuleUpgradeDurationRemain.DropUnknownKeys();
        Units.DropUnknownKeys();
        ModuleParams.DropUnknownKeys();
        // The outer keys are cleaned first, so only the params of modules that remain are gone
        // through.
        foreach (var saved in ModuleParams.Values)
            saved.DropUnknownKeys();
    }
}
