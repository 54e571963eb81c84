namespace Game.UI.Units;

/// <summary>Says that its module is being used without the staff that it takes.</summary>
public sealed class UsageRequireUnitMessage : UsageRequirementMessage
{
    private UsableModule Usable => SceneObject.Require<UsableModule>();

    protected override void OnStart() => Watch(Usable, Lifetime);

    protected override void Check()
    {
        if (!RequiredUsage.IsRequireUsageUnit())
            Post(Usable.Entity);
    }
}
