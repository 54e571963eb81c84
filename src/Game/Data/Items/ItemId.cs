namespace Game.Data.Items;

/// <summary>Names something that units carry, such as a food.</summary>
public sealed class ItemId(string name) : ItemIds.Entry(name)
{
    protected override string LocalizationPrefix => "item";
}

/// <summary>The registry of every <see cref="ItemId"/>.</summary>
public sealed class ItemIds : ScriptableEnum<ItemIds, ItemId>;
