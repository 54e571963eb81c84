namespace Game.Data.Units;

/// <summary>Who is locked up after losing a fight, and where.</summary>
public sealed class IsolatorInfo : Asset
{
    public required ModuleId ModuleId { get; init; }
    public required UnitsGroup IsolationGroup { get; init; }

    /// <summary>A visit ends at a set time too, so an expiration alone does not tell.</summary>
    public bool IsIsolated(UnitState state) => state.HasModuleExpiration && state.ModuleDescriptor.Id == ModuleId;
}
