/*
 * Checks how guests' needs change over game hours and what follows when they run low, from wishes
 * and sickness to a brawl. The tests set a param or its generators by hand, let hours pass and
 * compare the value with the rates that the info objects give, so most expectations hold for other
 * balance numbers too. Rates are negative for a need that falls. Generators are also tested by
 * themselves, since what one guest's removed rates leave behind must not leak into later ones.
 */
using Content;
using Game.Controller.Garbage;
using Game.Controller.Params;
using Game.Controller.Units;
using Game.Controller.Units.Battles;
using Game.Controller.Units.Intents;
using Game.Controller.Units.Necessities;
using Game.Data.Garbage;
using Game.Data.Units.Intents;

namespace Game.Tests.Rules;

public sealed class NeedsTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();

    private NecessitiesController Needs => game.Get<NecessitiesController>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_need_falls_by_the_hour_turns_critical_then_fatal_and_rests_while_another_lodge_is_played()
    {
        // Litter adds its own effect to the rates, which would spoil the sums below.
        game.Get<GarbageController>().IsEnabled = false;
        Assert.True(Needs.TryGet(Params.Food, out var food));
        var guest = game.CheckIn(Units.Troll, needs: 100);
        List<IntentId> wishes = [];
        game.Get<IntentsController>().OnIntent.AddListener(wish => wishes.Add(wish.Info.Id));

        // Generation is negative, so this starts one hour's fall above the critical threshold, and
        // two hours end one hour's fall below it. With a threshold of 30 and a rate of -4, food
        // goes from 34 to 26.
        guest.Param(Params.Food).Value = food.ThresholdCritical - food.Generation;
        game.PassHours(2);
        Assert.Equal(food.ThresholdCritical + food.Generation, guest.Param(Params.Food).Value, 0.1);
        Assert.Equal((true, false), (Needs.IsCriticalUnit(guest), Needs.IsFatalUnit(guest)));

        // Both differences are negative, so the hours come out positive. With a fatal threshold of
        // 10 this is (10 - 30) / -4 = 5 hours, which takes 26 down to 6, again one hour's fall
        // past the threshold.
        game.PassHours((food.ThresholdFatal - food.ThresholdCritical) / food.Generation);
        Assert.Equal([guest], Needs.FatalUnits);
        // Other needs fall meanwhile and may raise wishes of their own, so just the first two are
        // compared.
        Assert.Equal([Intents.Distress, Intents.Petrify], wishes.Take(2));

        game.Travel(Locations.FrostfangPeak);
        var sleep = guest.Param(Params.Sleep).Value;
        game.Run(2);
        Assert.Equal(sleep, guest.Param(Params.Sleep).Value);
    }

    [Fact]
    public void A_sick_guest_is_sent_to_the_infirmary_and_comes_back_from_a_restart_as_they_were()
    {
        var guest = game.CheckIn(Units.Troll, needs: 80);
        guest.AddEffect("treat", new(Params.Fun, false, 10));
        guest.Param(Params.Health).Value = 35;
        // No time has passed since health was lowered, so the guest must be sent off by the change
        // itself.
        Assert.Equal(Modules.Infirmary, guest.State.ModuleDescriptor.Id);

        game.Relaunch();

        // The guest must be fetched again, because the old reference belongs to the game before
        // the relaunch.
        guest = game.Get<UnitsController>().Get(Units.Troll)[0];
        Assert.Equal(Modules.Infirmary, guest.State.ModuleDescriptor.Id);
        Assert.Equal([guest], Needs.GetCriticalUnits(Params.Health));
        Assert.Equal(80, guest.Param(Params.Fun).Value, 0.5);
    }

    [Fact]
    public void Litter_speeds_up_the_needs_until_a_piece_falls_on_a_swept_floor()
    {
        Assert.True(game.Get<GarbageInfo>().TryGet(Locations.MossyHollow, out var litter));
        Assert.True(Needs.TryGet(Params.Health, out var health));
        var guest = game.CheckIn(Units.Troll, needs: 100);

        Assert.Equal(health.Generation + litter.GetEffects(99).Single(effect => effect.ParamId == Params.Health).Value, RateAt(99), 0.05);
        Assert.Equal(health.Generation, RateAt(0), 0.05);

        double RateAt(int pieces)
        {
            var count = game.Get<GarbageController>().GarbageCount;
            count.Value = pieces;
            // Waits hour by hour, for two days at the longest, until the count moves. The rate is
            // thus measured after the lodge has reacted to a newly fallen piece and not just to
            // the number written here.
            for (var hour = 0; hour < 48 && count.Value == pieces; hour++)
                game.PassHours(1);
            // Starting from 100 makes the difference the change of a single hour: 97 left gives a
            // rate of -3.
            guest.Param(Params.Health).Value = 100;
            game.PassHours(1);
            return guest.Param(Params.Health).Value - 100;
        }
    }

    [Fact]
    public void Neglect_brings_sickness_and_a_brawl_within_two_days_but_not_on_the_first_morning()
    {
        var guests = new[] { Units.Troll, Units.Vampire, Units.Ghost, Units.Troll, Units.Vampire, Units.Ghost }
            .Select(kind => game.CheckIn(kind))
            .ToList();
        var brawls = 0;
        game.Get<BattlesController>().OnBattleStarted.AddListener(_ => brawls++);

        game.PassHours(8);
        Assert.Equal((0, 0), (brawls, Needs.FatalUnits.Count));

        // Even neglected guests have their beds.
        guests.ForEach(guest => guest.SetGenerator(Params.Sleep, "bed", 1.7));
        // With the eight hours before, this makes the two days of the test's name.
        game.PassHours(40);
        Assert.Equal(1, brawls);
        Assert.Contains(guests, guest => guest.State.ModuleDescriptor.Id == Modules.Infirmary);
        // A quota for wardens is what a brawl leaves when the wardens lose it.
        Assert.Equal([Groups.Wardens], game.Get<UnitsController>().Quotas);
    }

    /// <summary>A generator that the rates left is kept for the next that the lodge needs, the same guest's or another's.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rate_set_after_the_last_ones_went_is_all_that_moves_the_param(bool onAnotherGuest)
    {
        // Four steps add and remove 1.7 and -0.4. In floating point their sum need not come back
        // to exactly 0, so an accumulator that is used again with such a remainder would fail the
        // exact comparison below.
        var left = game.CheckIn(Units.Troll);
        left.SetGenerator(Params.Sleep, "bed", 1.7);
        left.SetGenerator(Params.Sleep, "lamp", -0.4);
        left.RemoveGenerator(Params.Sleep, "bed");
        left.RemoveGenerator(Params.Sleep, "lamp");
        Assert.Empty(left.Generators);

        var guest = onAnotherGuest ? game.CheckIn(Units.Troll) : left;
        // The id "lamp" returns with another value, so a remembered -0.4 would show: the sum must
        // be 0.25 + 0.5 = 0.75.
        guest.SetGenerator(Params.Sleep, "lamp", 0.25);
        guest.SetGenerator(Params.Sleep, "armchair", 0.5);
        var rate = Assert.IsType<ParamAccumulator>(Assert.Single(guest.Generators));
        Assert.Equal((0.75, 0.75, 1d), (rate.Value, rate.Gains, rate.Multiplier));
        Assert.Equal(["lamp", "armchair"], rate.AdditionIds);
        // Both rates share one generator for the param, and the first guest has one again only if
        // it is the guest who received them.
        Assert.Equal(onAnotherGuest ? 0 : 1, left.Generators.Count);
    }

    [Fact]
    public void A_param_moves_by_its_own_rates_after_those_of_another_went()
    {
        var (moved, alone) = (game.CheckIn(Units.Troll, needs: 50), game.CheckIn(Units.Troll, needs: 50));
        moved.SetGenerator(Params.Food, "gruel", 4);
        moved.SetGenerator(Params.Sleep, "bed", 9);
        moved.RemoveGenerator(Params.Food, "gruel");
        // The second guest never had a food rate. Both live through the same hours, so whatever
        // else moves their needs is equal, and any difference comes from the removed generator.
        alone.SetGenerator(Params.Sleep, "bed", 9);

        game.PassHours(2);

        Assert.Equal(
            (alone.Param(Params.Food).Value, alone.Param(Params.Sleep).Value),
            (moved.Param(Params.Food).Value, moved.Param(Params.Sleep).Value));
    }
}
