namespace Game.UI.Modules;

/// <summary>Knows whether somebody of a group is using its module.</summary>
public sealed class UsageRequireUnit : Component
{
    public required UnitsGroup RequiredActorsGroup { get; init; }

    public bool IsRequireUsageUnit() =>
        SceneObject.Find<UsableModule>()?.Actions
            .Any(usage => usage.ActorView is UnitView unit && unit.IsContained(RequiredActorsGroup)) == true;
}
