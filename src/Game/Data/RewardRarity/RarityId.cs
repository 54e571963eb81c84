namespace Game.Data.RewardRarity;

/// <summary>Names how rare a reward is.</summary>
public sealed class RarityId(string name) : RarityIds.Entry(name)
{
    public Color Color { get; init; }

    protected override string LocalizationPrefix => "";
}

/// <summary>The registry of every <see cref="RarityId"/>, in rising order: a chest falls back on the neighbouring rarity.</summary>
public sealed class RarityIds : ScriptableEnum<RarityIds, RarityId>;
