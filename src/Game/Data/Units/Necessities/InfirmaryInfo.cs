namespace Game.Data.Units;

/// <summary>Which need is sickness, and where the sick are sent.</summary>
public sealed class InfirmaryInfo : Asset
{
    public required ParamId SickParamId { get; init; }
    public required ModuleId InfirmaryModuleId { get; init; }
}
