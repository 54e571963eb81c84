using Game.Data.Chests;

namespace Game.UI.Shop;

/// <summary>The lines that tell what a chest may hold: a rarity and its chance on each.</summary>
public sealed record ChestOdds(IReadOnlyList<Label> SkinRarityText, IReadOnlyList<Label> DropChanceText)
{
    public void Show(BaseChestInfo chest)
    {
        foreach (var (line, (rarity, chance)) in chest.GetRewardsDescription().Index())
            (SkinRarityText[line].Text, DropChanceText[line].Text) = (rarity, chance);
    }
}
