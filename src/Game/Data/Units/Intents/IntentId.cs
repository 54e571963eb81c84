namespace Game.Data.Units.Intents;

/// <summary>Names something that a unit can wish.</summary>
public sealed class IntentId(string name) : IntentIds.Entry(name)
{
    protected override string LocalizationPrefix => "";
}

/// <summary>The registry of every <see cref="IntentId"/>.</summary>
public sealed class IntentIds : ScriptableEnum<IntentIds, IntentId>;
