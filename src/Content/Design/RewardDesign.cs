/*
 * Builds the reward assets anew on each call of Create: gift timing and amounts, the income boost,
 * the skins with the four worn from the start, and two chests priced in hard money. Outfits turns
 * one rarity and four skins into an entry for each staff trade. The chests name rarities and not
 * skins, so RarityId is what ties a chest to the outfits it can give.
 */
using Core.Trade;
using Engine.UI;
using Game.Data.Chests;
using Game.Data.Gifts;
using Game.Data.IncomeMultiplier;
using Game.Data.RewardRarity;
using Game.Data.Skins;
using Orvelle.Helpers;

namespace Content;

/// <summary>The treats: the gift, the income boost, and the staff's outfits with their chests.</summary>
internal static class RewardDesign
{
    public static IEnumerable<Asset> Create() =>
    [
        new GiftsInfo
        {
            AvailabilityInterval = TimeSpan.FromMinutes(2),
            GiftInfos = [new(0.75f, new FloatRange(2, 4)), new(0.25f, new FloatRange(5, 8))],
        },
        new IncomeMultiplierInfo(),
        new SkinsInfo
        {
            InitialSkins = [Skins.KeeperEveryday, Skins.BuilderEveryday, Skins.ChefEveryday, Skins.JanitorEveryday],

            // Quests hand out the first locked skin, so the plainer ones come first.
            All =
            [
                .. Outfits(Rarities.Common, Skins.KeeperEveryday, Skins.BuilderEveryday, Skins.ChefEveryday, Skins.JanitorEveryday),
                .. Outfits(Rarities.Common, Skins.KeeperBellhop, Skins.BuilderLumberjack, Skins.ChefBaker, Skins.JanitorSweep),
                .. Outfits(Rarities.Rare, Skins.KeeperButler, Skins.BuilderMiner, Skins.ChefPirate, Skins.JanitorGardener),
                .. Outfits(Rarities.Legendary, Skins.KeeperAdmiral, Skins.BuilderKnight, Skins.ChefWitch, Skins.JanitorWizard),
            ],
        },
        new ChestsInfo
        {
            All =
            [
                Chest(Chests.WoodenChest, "chest_wooden", crystals: 80, (Rarities.Common, 0.75f), (Rarities.Rare, 0.25f)),
                Chest(Chests.GildedChest, "chest_gilded", crystals: 200, (Rarities.Rare, 0.5f), (Rarities.Legendary, 0.5f)),
            ],
        },
    ];

    /// <summary>
    /// The four skins go by position and share one type, so a swapped pair still compiles and
    /// dresses the wrong trade. The result keeps the order keeper, builder, chef, janitor, which
    /// also settles who comes first within a tier.
    /// </summary>
    private static SkinInfo[] Outfits(RarityId rarity, SkinId keeper, SkinId builder, SkinId chef, SkinId janitor) =>
    [
        Art.Dress(keeper, Groups.Keepers, rarity),
        Art.Dress(builder, Groups.Builders, rarity),
        Art.Dress(chef, Groups.Chefs, rarity),
        Art.Dress(janitor, Groups.Janitors, rarity),
    ];

    /// <summary>
    /// Each pair becomes one skin reward, in the order given. The wooden chest gets two: Common at
    /// 0.75 and Rare at 0.25. The chances pass through unchanged and add up to 1 in both chests, so
    /// keep that sum when changing one.
    /// </summary>
    private static SkinChestInfo Chest(ChestId id, string icon, int crystals, params (RarityId Rarity, float Chance)[] contents) => new()
    {
        Id = id,
        ChestIcon = Sprite.Icon(icon),
        Price = new MoneyHard(crystals),
        RewardsInfo = [.. contents.Select(content => new ChestRewardInfo(ChestRewardType.Skin, content.Rarity, content.Chance))],
    };
}
