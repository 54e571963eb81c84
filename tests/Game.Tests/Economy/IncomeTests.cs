/*
 * Checks where a lodge's money comes from: hourly income less wages, the timed multiplier, lasting
 * bonuses and gifts. Most tests take the income parameter apart into Takings and Wages, work out
 * the expected sum from them, then run game time and compare it with the purse. Rewards are sent
 * as messages, while the multiplier and the gifts are driven through their controllers. Relaunch
 * and Travel show what is kept across restarts and what belongs to one lodge.
 */
using Content;
using Core.Messaging;
using Core.Rewards;
using Game.Controller.Bonuses;
using Game.Controller.Gifts;
using Game.Controller.IncomeMultiplier;
using Game.Controller.Params;
using Game.Controller.Schedule;
using Game.Controller.Units;
using Game.Data;
using Game.Data.Bonuses;
using Game.Data.Gifts;
using Game.Data.Schedule;

namespace Game.Tests.Economy;

public sealed class IncomeTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();

    /// <summary>
    /// Looked up at each use, so after a relaunch or a journey it gives the parameter of the game
    /// as it then stands.
    /// </summary>
    private ParamAccumulator Income => (ParamAccumulator)game.Param(Params.MoneyGeneration);

    /// <summary>
    /// The sum of the positive additions before any multiplier, which is why the multiplier test
    /// can expect twice this figure.
    /// </summary>
    private double Takings => Income.Additions.Values.Where(amount => amount > 0).Sum();

    private double Wages => Income.Additions.Values.Where(amount => amount < 0).Sum();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_game_hour_pays_the_base_income_and_the_rooms_less_the_wages()
    {
        var rooms = game.Location.RootModule.GetEffects(Params.MoneyGeneration).Sum(effect => effect.Value);
        // Wages is a negative sum, so adding it takes the wages off.
        var hourly = game.Location.Info.MoneySoftBaseIncome + rooms + Wages;
        List<double> announced = [];
        // The cast expects every GameMessage heard in these three hours to be an IncomeMessage.
        game.Get<IMessageReceiver<GameMessage>>().Listen(message => announced.Add(((IncomeMessage)message).Amount));

        game.RunGameHours(3);

        Assert.True(rooms > 0 && Wages < 0);
        Assert.Equal(Takings, Income.Gains);
        Assert.Equal(game.Location.Info.MoneySoftInitial + 3 * hourly, game.Money, 6);
        Assert.Equal([hourly, hourly, hourly], announced);
    }

    [Fact]
    public void Wages_beyond_the_takings_empty_the_purse_but_never_overdraw_it()
    {
        // A loss under its own key that far outweighs the takings. The hour's result is negative,
        // and the purse stops at zero.
        Income.Add("ruin", -1_000_000);
        game.RunGameHours(1);
        Assert.Equal(0, game.Money);
    }

    [Fact]
    public void A_day_starts_and_finishes_every_job_of_the_timetable_once()
    {
        var schedule = game.Get<ScheduleController>();
        List<JobInfo> started = [], finished = [];
        schedule.OnJobStarted.AddListener(job => started.Add(job.Info));
        schedule.OnJobFinished.AddListener(job => finished.Add(job.Info));

        schedule.TimeScale = 24;
        game.RunGameHours(24);

        // Sorting by place in the timetable leaves the order of the starts out of the comparison.
        // A job that is missing or started twice still makes the two sequences differ.
        Assert.Equal(schedule.Schedule, started.OrderBy(schedule.Schedule.ToList().IndexOf));
        Assert.Equal(schedule.Schedule, finished.OrderBy(schedule.Schedule.ToList().IndexOf));
    }

    [Fact]
    public void The_multiplier_doubles_takings_and_bills_but_not_wages_until_its_time_is_up_also_across_a_restart()
    {
        var (takings, wages) = (Takings, Wages);
        // Six charges come to about an hour: they outlast the 59 minutes away, and are spent after
        // 61 more seconds of play.
        for (var charge = 0; charge < 6; charge++)
            game.Get<IncomeMultiplierController>().AddTime();
        // Only the takings are doubled. With takings of 100 and wages of -30 the value is 170,
        // where doubling the whole would give 140.
        Assert.Equal(2 * takings + wages, Income.Value);

        var units = game.Get<UnitsController>();
        units.Add(Units.Troll, persist: false);
        // The purse is read after the guest is added, so both the enter and the exit effects have
        // to be paid by Persist and Remove, each of them doubled.
        var (guest, before) = (units.Get(Units.Troll)[0], game.Money);
        units.Persist(guest);
        units.Remove(guest);
        Assert.Equal(before + 2 * guest.Info.EnterEffects.Concat(guest.Info.ExitEffects).Sum(effect => effect.Value), game.Money);

        game.Relaunch(away: TimeSpan.FromMinutes(59));
        Assert.Equal(2 * takings + wages, Income.Value);
        game.Run(61);
        Assert.Equal(takings + wages, Income.Value);
    }

    [Fact]
    public void An_income_bonus_holds_in_every_lodge_for_good_and_replaces_the_multiplier()
    {
        game.Get<IncomeMultiplierController>().AddTime();
        Reward(Perks.GoodReviews);
        // Equality with the bare rate shows that the multiplier started above is neither
        // multiplied nor added in.
        Assert.Equal(Perks.GoodReviews.Rate, Income.Multiplier);

        game.Relaunch();
        game.Travel(Locations.FrostfangPeak);
        Assert.Equal(Perks.GoodReviews.Rate, Income.Multiplier);
        Assert.False(game.Get<IncomeMultiplierController>().IsActive.Value);
    }

    [Fact]
    public void A_money_bonus_is_paid_once_whatever_the_number_of_lodges_and_restarts()
    {
        game.Travel(Locations.FrostfangPeak);
        // The amount is counted once, although the reward is sent twice and the game is restarted
        // afterwards.
        var expected = game.Money + Perks.Inheritance.Money.Amount;

        Reward(Perks.Inheritance);
        Reward(Perks.Inheritance);
        game.Relaunch();

        Assert.Equal(expected, game.Money);
        Assert.True(game.Get<BonusesController>().IsActive(Perks.Inheritance));
        game.Travel(Locations.MossyHollow);
        // The first lodge still has its initial money, so the bonus went only into the purse of
        // the lodge where it was received.
        Assert.Equal(game.Location.Info.MoneySoftInitial, game.Money);
    }

    [Fact]
    public void A_gift_turns_up_after_its_wait_and_follows_every_change_of_the_income_also_while_shown()
    {
        var (gifts, design) = (game.Get<GiftController>(), game.Get<GiftsInfo>());
        // Stops two seconds short of the wait, so that the request comes too early and must leave
        // the gift pending.
        game.Run(design.AvailabilityInterval.TotalSeconds - 2);
        gifts.Request();
        Assert.Equal(GiftState.Pending, gifts.Gift.Value.State);

        game.RunUntil("the gift is there", () => gifts.Gift.Value.State == GiftState.Available, withinSeconds: 4);
        gifts.Request();
        var shown = gifts.Gift.Value.Money?.Amount ?? 0;
        // A gift is worth the takings times a factor, which must lie in the range of one of the
        // gift kinds. A gift of 150 on takings of 50 gives a factor of 3.
        Assert.Contains(design.GiftInfos, kind => kind.Multiplier.Contains((float)(shown / Takings)));

        // The wardrobe raises the income while the gift is already requested. The gift must keep
        // its state but take a new amount that fits the new takings.
        game.Grant(Modules.Wardrobe);
        var (followed, before) = (gifts.Gift.Value, game.Money);
        Assert.Equal(GiftState.Requested, followed.State);
        Assert.Contains(design.GiftInfos, kind => kind.Multiplier.Contains((float)(followed.Money!.Amount / Takings)));
        Assert.NotEqual(shown, followed.Money!.Amount);
        gifts.Apply();
        Assert.Equal(before + followed.Money.Amount, game.Money);

        gifts.Decline();
        game.Run(design.AvailabilityInterval.TotalSeconds + 2);
        Assert.Equal(GiftState.Available, gifts.Gift.Value.State);
    }

    /// <summary>
    /// Goes by way of the message, so the tests cover the handling of rewards as well as the bonus
    /// itself.
    /// </summary>
    private void Reward(Bonus bonus) => game.Get<IMessageSender<RewardMessage>>().Send(new RewardMessage(new BonusRewardInfo(bonus)));
}
