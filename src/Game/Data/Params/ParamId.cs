namespace Game.Data.Params;

/// <summary>Names a param: a number that a location, a module or a unit keeps.</summary>
public sealed class ParamId(string name) : ParamIds.Entry(name)
{
    protected override string LocalizationPrefix => "";
}

/// <summary>The registry of every <see cref="ParamId"/>, which also says which three the rules themselves rely on.</summary>
public sealed class ParamIds(ParamId moneySoft, ParamId level, ParamId upgradeDuration) : ScriptableEnum<ParamIds, ParamId>
{
    private readonly (ParamId MoneySoft, ParamId Level, ParamId UpgradeDuration) known = (moneySoft, level, upgradeDuration);

    public static ParamId MoneySoft => Registry.known.MoneySoft;
    public static ParamId Level => Registry.known.Level;
    public static ParamId UpgradeDuration => Registry.known.UpgradeDuration;

    private static ParamIds Registry => Instance ?? throw new InvalidOperationException("The param ids are not registered.");
}
