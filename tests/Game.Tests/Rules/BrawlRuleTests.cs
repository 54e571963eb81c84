/*
 * Checks how a brawl between guests and wardens is decided and what it leaves behind. The
 * constructor travels to a lodge, adds the wardens' quarters and two guests, starts the battle and
 * enters its fighters, so each test begins with an undecided brawl. The tests then remove units
 * through the units controller and read the outcome from the battle.
 */
using Content;
using Game.Controller.Units;
using Game.Controller.Units.Battles;
using Game.Controller.Units.Isolator;
using Game.Controller.Units.Necessities;

namespace Game.Tests.Rules;

public sealed class BrawlRuleTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();
    private readonly UnitController brawler;
    private readonly UnitController bystander;
    private readonly GroupsBattleController brawl;

    public BrawlRuleTests()
    {
        game.Travel(Locations.FrostfangPeak);
        game.Grant(Modules.WardenQuarters);
        (brawler, bystander) = (game.CheckIn(Units.Yeti, needs: 90), game.CheckIn(Units.Ghost, needs: 90));
        game.Get<BattlesController>().StartNecessityBattle(Groups.Guests);
        brawl = Assert.Single(game.Get<BattlesController>().NecessityBattles);
        // The brawler is entered twice and the bystander not at all; removing the brawler once
        // must still be enough to lose the brawl for the guests.
        foreach (var fighter in new[] { brawler, brawler, House.Get(Units.Warden)[0] })
            brawl.AddParticipant(fighter);
    }

    private UnitsController House => game.Get<UnitsController>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Only_the_loss_of_a_fighter_decides_a_brawl_and_beaten_wardens_earn_a_free_hire()
    {
        House.Remove(bystander);
        Assert.False(brawl.HasOutcome);

        House.Remove(Units.Warden);
        // The warden's loss has already decided the brawl, so the brawler who goes afterwards must
        // not appear among the aggressors' losses.
        House.Remove(brawler);

        Assert.Equal(Groups.Guests, brawl.Outcome.Value);
        Assert.Empty(brawl.AggressorsLost);
        Assert.Equal([Groups.Wardens], House.Quotas);
    }

    [Fact]
    public void A_beaten_guest_sits_out_their_time_in_the_cell_with_their_needs_also_across_a_restart()
    {
        House.Remove(brawler, unpersist: false, silentUnpersist: true);
        Assert.Equal(Groups.Wardens, brawl.Outcome.Value);
        Assert.Contains(brawler, game.Get<NecessitiesController>().UnitNecessities.Keys);

        game.Relaunch();
        // The guest is already in the cell when the listener joins, so the release, due half an
        // hour into the last step, is the one change it hears.
        List<bool> changes = [];
        game.Get<IsolatorController>().OnUnitIsolated.AddListener((_, isIsolated) => changes.Add(isIsolated));
        game.PassHours(brawler.Info.IsolationHours - 0.5);
        Assert.True(game.Get<IsolatorController>().IsIsolated(House.Get(Units.Yeti)[0]));

        game.PassHours(1);
        Assert.Equal([false], changes);
    }
}
