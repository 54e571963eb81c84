namespace Game.Data.Units;

/// <summary>Who is locked up after losing a fight, and where.</summary>
public sealed class IsolatorInfo : Asset
{
    public required ModuleId ModuleId { get; init; }
    public required UnitsGroup IsolationGroup { get; init; }
}
