namespace Game.Data.Units;

/// <summary>Names a variant of a unit's look.</summary>
public sealed class UnitSkinId(string name) : UnitSkinIds.Entry(name);

/// <summary>The registry of every <see cref="UnitSkinId"/>.</summary>
public sealed class UnitSkinIds : ScriptableEnum<UnitSkinIds, UnitSkinId>;
