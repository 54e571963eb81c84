namespace Game.Data.Units;

/// <summary>Who is visited, by whom, when and where.</summary>
public sealed class VisitingInfo : Asset
{
    public required JobId VisitingJob { get; init; }
    public required UnitId VisitorUnit { get; init; }
    public required UnitsGroup VisitableGroup { get; init; }
    public required ModuleId VisitPlace { get; init; }
}
