namespace Game.Data.Units;

/// <summary>What measures a guest's recovery, and where each group recovers.</summary>
public sealed class RecoveryInfo : Asset
{
    public required JobId MedsIntakeJobId { get; init; }
    public required JobId ExitJobId { get; init; }
    public required ParamId RecoveryParamId { get; init; }
    public IReadOnlyList<GroupRecoveryInfo> GroupsRecovery { get; init; } = [];

    public IReadOnlyList<ModuleId> GetRecoveryModules(UnitsGroup group) =>
        GroupsRecovery.FirstOrDefault(entry => group <= entry.Group)?.RecoveryModules ?? [];

    public sealed record GroupRecoveryInfo(UnitsGroup Group, IReadOnlyList<ModuleId> RecoveryModules);
}

/// <summary>Tells that something is missing, with that thing's icon.</summary>
public sealed class RecoveryMessage : GameMessage
{
    public override string TitleText => Words;

    public override string MessageText => "";

    public RecoveryMessage With(Sprite? icon)
    {
        Icon = icon;
        return this;
    }
}
