namespace Game.Data.Units.Profiles;

/// <summary>Names a trait that a profile hands out.</summary>
public sealed class TraitId(string name) : TraitIds.Entry(name)
{
    protected override string LocalizationPrefix => "trait";
}

/// <summary>The registry of every <see cref="TraitId"/>.</summary>
public sealed class TraitIds : ScriptableEnum<TraitIds, TraitId>;
