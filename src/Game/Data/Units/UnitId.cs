namespace Game.Data.Units;

/// <summary>Names a kind of unit.</summary>
public sealed class UnitId(string name) : UnitIds.Entry(name)
{
    protected override string LocalizationPrefix => "";
}

/// <summary>The registry of every <see cref="UnitId"/>.</summary>
public sealed class UnitIds : ScriptableEnum<UnitIds, UnitId>;
