namespace Game.View.Units;

/// <summary>A module that guests may use only while the location has someone of that staff group.</summary>
public sealed record StaffModulePair(ModuleId ModuleId, UnitsGroup StaffGroup);

/// <summary>What one unit's behaviour machine remembers between states. It is not saved.</summary>
public sealed class UnitFSMVariables : Component
{
    private readonly List<ModuleId> latestUseModules = [];

    public IReadOnlyList<StaffModulePair> StaffModulePairs { get; init; } = [];

    public JobId? PreviousJobId { get; private set; }

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<ModuleId> LatestUseModules => latestUseModules;

    /// <summary>Set once a leaving guest has checked out, so that it does not check out twice.</summary>
    public bool IsUnPersistent { get; set; }

    public void SetCurrentJob(JobId? jobId) => PreviousJobId = jobId;

    public void SetUseModule(ModuleId moduleId) => latestUseModules.Add(moduleId);

    public void ClearUseModules() => latestUseModules.Clear();
}
