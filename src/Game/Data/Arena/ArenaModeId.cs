namespace Game.Data.Arena;

/// <summary>Names a mode of the arena.</summary>
public sealed class ArenaModeId(string name) : ArenaModeIds.Entry(name)
{
    protected override string LocalizationPrefix => "mode";
}

/// <summary>The registry of every <see cref="ArenaModeId"/>.</summary>
public sealed class ArenaModeIds : ScriptableEnum<ArenaModeIds, ArenaModeId>;
