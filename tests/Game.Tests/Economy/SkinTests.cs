/*
 * Checks how skins are won from chests and worn by a group. Both tests use the SkinsController of
 * a bare game: one empties the stock of locked skins, the other restarts after unlocking and again
 * after choosing, so that each step has to be saved.
 */
using Content;
using Game.Controller.Skins;
using Game.Data.Chests;

namespace Game.Tests.Economy;

public sealed class SkinTests
{
    [Fact]
    public void A_chest_falls_back_on_other_rarities_and_never_repeats_a_skin()
    {
        using var game = TestGame.Bare();
        var skins = game.Get<SkinsController>();
        List<string> rarities = [];

        while (skins.TryGetRandomReward([new ChestRewardInfo(ChestRewardType.Skin, Rarities.Rare, 1)], out var skin))
        {
            // Unlocking takes the skin out of the draw, and the loop ends once none is left.
            Assert.True(skins.TryUnlockSkin(skin));
            rarities.Add(skin.RarityId.Name[..1]);
        }

        // Initials of the rarities in the order drawn: the four rare skins asked for come first,
        // then the other rarities.
        Assert.Equal("RRRRCCCCLLLL", string.Concat(rarities));
        Assert.True(skins.CheckIsUnLockedAllSkins());
    }

    [Fact]
    public void A_group_wears_the_skin_chosen_last_also_after_a_restart()
    {
        using var game = TestGame.Bare();
        var pirate = game.Get<SkinsController>().GetLockedSkins().Single(skin => skin.SkinId == Skins.ChefPirate);
        game.Get<SkinsController>().TryUnlockSkin(pirate);
        game.Relaunch();
        game.Get<SkinsController>().SelectedSkin(pirate);
        game.Relaunch();

        Assert.True(game.Get<SkinsController>().TryGetGroupSkin(Groups.Chefs, out var worn));
        Assert.Equal(Skins.ChefPirate, worn.SkinId);
    }
}
