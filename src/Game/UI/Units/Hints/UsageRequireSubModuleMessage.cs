namespace Game.UI.Units;

/// <summary>Sits on a room, and asks for a piece of its furniture while staff work there without it.</summary>
public sealed class UsageRequireSubModuleMessage : UsageRequirementMessage
{
    private ModuleView? submoduleView;

    public required UsableModule Usable { get; init; }
    public required ModuleId SubModuleId { get; init; }

    protected override void OnStart()
    {
        submoduleView = SceneObject.Require<ModuleView>().Submodules.FirstOrDefault(view => view.Id == SubModuleId);
        if (submoduleView is { IsOwned: false })
            Watch(Usable, UntilOwned(submoduleView));
    }

    protected override void Check()
    {
        if (submoduleView is not null && IsMissing(submoduleView) && RequiredUsage.IsRequireUsageUnit())
            Post(submoduleView);
    }
}
