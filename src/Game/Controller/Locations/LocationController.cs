using Core.Time;

namespace Game.Controller.Locations;

/// <summary>
/// One owned location, for as long as the game runs: its record, its save, its params and the modules its scene has registered.
/// </summary>
public sealed class LocationController
{
    private readonly ParamsInfo paramsInfo;
    private readonly ModulesInfo modulesInfo;
    private readonly Dictionary<ModuleId, List<ModuleController>> namedModules = [];
    private Absence lastAbsence;

    /// <summary>Kept for the location's units: a generator that one lets go serves the next that needs one.</summary>
    internal SpareGenerators SpareGenerators { get; } = new();

    public LocationController(
        LocationInfo info,
        LocationSlot slot,
        TimeController time,
        ParamsInfo paramsInfo,
        LocationsInfo locationsInfo,
        ModulesInfo modulesInfo,
        RootModuleController rootModule)
    {
        (Info, Slot, RootModule) = (info, slot, rootModule);
        (this.paramsInfo, this.modulesInfo) = (paramsInfo, modulesInfo);

        // Time away from progress that is lost earns nothing: the lodge counts as never seen.
        if (slot.IsStartedAfresh)
            slot.Absence.CheckTime.Value = default;
        Absence = new AbsenceController(slot.Absence, time, activeInitially: false);
        Absence.Absence.OnChanged.AddListener(FollowAbsence, Absence.Absence.Value);
        foreach (var paramId in locationsInfo.RootParamIds)
        {
            var isMoney = paramId == ParamIds.MoneySoft;
            rootModule.TryAddParam(paramId, isMoney ? info.MoneySoftInitial : 0);
            rootModule.TryAddParam(paramsInfo.GetLinked(paramId, LinkedParamPurpose.Generator), isMoney ? info.MoneySoftBaseIncome : 0);
            rootModule.TryAddParam(paramsInfo.GetLinked(paramId, LinkedParamPurpose.Capacity), 0);
        }
    }

    public LocationInfo Info { get; }
    public LocationSlot Slot { get; }
    public RootModuleController RootModule { get; }

    /// <summary>Measures the time in which the location is not being played.</summary>
    public AbsenceController Absence { get; }

    public bool IsRegistrationFinished { get; private set; }

    /// <summary>Raised each time the location's scene has started.</summary>
    public Event OnRegistrationFinished { get; } = new();

    public Event<bool> OnWillActivate { get; } = new();
    public Event<bool> OnActivated { get; } = new();

    /// <summary>A verified time away has been collected; carries it, and the empty absence that follows it.</summary>
    public Event<Absence, Absence> OnAbsenceEnded { get; } = new();

    /// <summary>This is the location being played.</summary>
    public bool IsActive
    {
        get => Absence.Presence;
        set
        {
            OnWillActivate.Raise(value);
            Absence.Presence = value;
            OnActivated.Raise(value);
        }
    }

    public IReadOnlyCollection<ModuleId> ModuleIds => namedModules.Keys;

    public IEnumerable<ModuleController> Modules => namedModules.Values.SelectMany(modules => modules);

    /// <summary>A module registers once in a run: a scene that is loaded again gets the same controllers.</summary>
    public ModuleController Register(ModuleDescriptor descriptor, ModuleController? parent, IEnumerable<ParamId> initialParamIds)
    {
        if (TryGet(descriptor, out var registered))
            return registered;
        var moduleId = descriptor.Id ?? throw new ArgumentException("The descriptor names no module.", nameof(descriptor));
        var info = FindInfo(moduleId, descriptor);
        var isPriced = info.Grades is [var first, ..] && first.TryGetPriceEffect(out var price) && price.Value < 0;
        var module = new ModuleController(
            info, paramsInfo, modulesInfo.ParamsContainerId, Slot, parent ?? RootModule, descriptor, isPriced ? 0 : 1, initialParamIds);

        if (!namedModules.TryGetValue(moduleId, out var modules))
            namedModules[moduleId] = modules = [];
        modules.Insert(modules.Count(other => other.Descriptor.Index < descriptor.Index), module);
        return module;
    }

    public void FinishRegistration()
    {
        IsRegistrationFinished = true;
        OnRegistrationFinished.Raise();
    }

    /// <summary>Ends at once when the modules are registered already.</summary>
    public Routine WhenRegistered(CancellationToken token = default) =>
        IsRegistrationFinished ? Routine.Completed : OnRegistrationFinished.Next(token);

    /// <summary>In the order of their indices.</summary>
    public IReadOnlyList<ModuleController> Get(ModuleId? moduleId) => TryGet(moduleId, out var modules) ? modules : [];

    public IEnumerable<ModuleController> GetOwned(ModuleId? moduleId) => Get(moduleId).Where(module => module.IsOwned.Value);

    public bool TryGet(ModuleId? moduleId, [NotNullWhen(true)] out IReadOnlyList<ModuleController>? modules)
    {
        modules = moduleId is null ? null : namedModules.GetValueOrDefault(moduleId);
        return modules is not null;
    }

    public bool TryGet(ModuleDescriptor descriptor, [NotNullWhen(true)] out ModuleController? module)
    {
        module = Get(descriptor.Id).FirstOrDefault(candidate => candidate.Descriptor.Index == descriptor.Index);
        return module is not null;
    }

    private ModuleInfo FindInfo(ModuleId moduleId, ModuleDescriptor descriptor)
    {
        if (!modulesInfo.TryGet(Info.Id, moduleId, descriptor.Index, out var info))
        {
            Log.Info($"Module {Info.Id}/{moduleId}/{descriptor.Index} is not found");
            info = ModuleInfo.Mock(Info.Id, moduleId);
        }

        if (!modulesInfo.TryGetModuleView(descriptor, out var preview))
            Log.Info($"Module preview set unknown {descriptor}");
        info.ModulePreview = preview;
        return info;
    }

    private void FollowAbsence(Absence absence)
    {
        (var before, lastAbsence) = (lastAbsence, absence);
        if (before is { IsAny: true, IsVerified: true } && !absence.IsAny)
            OnAbsenceEnded.Raise(before, absence);
    }
}
