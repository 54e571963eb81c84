namespace Game.Data.Chests;

/// <summary>Names a chest of skins.</summary>
public sealed class ChestId(string name) : ChestsIds.Entry(name)
{
    protected override string LocalizationPrefix => "";
}

/// <summary>The registry of every <see cref="ChestId"/>.</summary>
public sealed class ChestsIds : ScriptableEnum<ChestsIds, ChestId>;
