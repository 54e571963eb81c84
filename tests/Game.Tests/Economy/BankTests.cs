/*
 * Checks what a lodge earns while the player is away: the money and guest exits worked out on
 * relaunch, the cap on the time that counts, and the cases in which nothing is banked. A test
 * relaunches the game with a given absence, reads Bank.Reward and, where collection matters, calls
 * ApplyReward. The tests of unreadable saves use a second game on a temporary folder, because they
 * have to damage its files between Restart and Launch. Time travel rewards are covered too, and
 * these arrive as messages instead of through the bank.
 */
using Content;
using Core.Messaging;
using Core.Rewards;
using Game.Controller.Bank;
using Game.Controller.Bonuses;
using Game.Controller.Modules;
using Game.Controller.Params;
using Game.Controller.TimeTravel;
using Game.Controller.Units;
using Game.Data.Params;
using Game.Data.Schedule;
using Game.UI.Messages;

namespace Game.Tests.Economy;

public sealed class BankTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each gets its own bare game
    /// and Dispose ends it.
    /// </summary>
    private readonly TestGame game = TestGame.Bare();

    /// <summary>
    /// Looked up at each use, so that code after a Relaunch asks the running game and not a
    /// controller from the previous session.
    /// </summary>
    private BankController Bank => game.Get<BankController>();

    /// <summary>
    /// The generation param counts per game hour and TimeSpeed turns that into a real hour. It is
    /// evaluated at each use, so it follows effects added during a test.
    /// </summary>
    private double IncomePerRealHour => game.Param(Params.MoneyGeneration).Value * game.Get<ScheduleInfo>().TimeSpeed;

    public void Dispose() => game.Dispose();

    [Fact]
    public void After_three_hours_away_the_bank_holds_one_hour_which_is_collected_once()
    {
        var money = game.Money;
        game.Relaunch(away: TimeSpan.FromHours(3));
        var reward = Bank.Reward.Value;
        Assert.Equal(IncomePerRealHour, Assert.Single(reward.Money).Amount, 6);
        Assert.True(reward.Absence.IsVerified);

        // Closing the game without collecting loses nothing.
        game.Relaunch();
        // The factor of 2 applies to the money only: the exits checked below are added once, not
        // doubled.
        Bank.ApplyReward(2);
        Assert.Equal(money + 2 * IncomePerRealHour, game.Money, 6);
        Assert.Equal(reward.UnitExitsCount.Values.Sum(), game.Param(Params.GuestsExits).Value);
        Assert.NotEmpty(reward.UnitExitsCount);
        // Constructions were credited with the same capped hour: asked for 10,000 seconds, they
        // have only 3,600 to give.
        Assert.Equal(3600, game.Get<ConstructionsController>().Consume(10_000));

        // Collecting ends the absence, so the next start may count only the few seconds that the
        // relaunch itself took.
        game.Relaunch();
        Assert.InRange(Bank.Reward.Value.Absence.Duration.TotalSeconds, 0, 5);
    }

    /// <summary>Each change of the income is worked into the reward as it happens, also several in one frame.</summary>
    [Fact]
    public void Every_change_of_the_income_rebuilds_the_reward_at_once()
    {
        game.Relaunch(away: TimeSpan.FromHours(3));
        List<double> heard = [];
        // Attached after the relaunch, so the reward built at launch is not counted. The two
        // entries expected at the end mean exactly one notification for each windfall.
        Bank.Reward.OnChanged.AddListener(reward => heard.Add(reward.Money[0].Amount));

        foreach (var windfall in (double[])[100, 200])
        {
            var effect = new ParamEffect(Params.MoneyGeneration, isMultiplier: false, windfall);
            game.Location.RootModule.AddEffect($"Windfall {windfall}", effect);
            // No frame is run between adding the effect and this check, so the reward has to be
            // rebuilt inside the AddEffect call. The three hours away are capped to one, hence the
            // plain hourly income.
            Assert.Equal(IncomePerRealHour, Bank.Reward.Value.Money[0].Amount, 6);
        }

        Assert.Equal(2, heard.Count);
    }

    /// <summary>
    /// The two cases are damaged differently: one is valid JSON without content, the other an
    /// intact save that belongs to a different lodge. Both must be refused.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("another lodge")]
    public void A_lodge_whose_save_and_backup_are_both_unreadable_says_so_on_screen_and_banks_nothing(string damage)
    {
        using var folder = new Testing.TempFolder();
        using var played = new TestGame(data: new DiskFileSystem(folder.Path)).Launched();
        // This visit makes the game write a save for Frostfang Peak, which the second case copies
        // over the files of Mossy Hollow.
        played.Travel(Locations.FrostfangPeak);
        played.Run(2);
        played.Travel(Locations.MossyHollow);
        played.Money += 500;
        played.Run(2);
        played.Relaunch();
        played.Run(2);
        // Restart closes the game without launching it, which leaves room to damage the files. Two
        // days away would normally earn a reward, so an empty one can be blamed on the lost save.
        played.Restart(away: TimeSpan.FromDays(2));
        var slot = Path.Combine(folder.Path, "Location_MossyHollow");
        foreach (var copy in new[] { ".slot", ".backup" })
        {
            if (damage == "{}")
                File.WriteAllText(slot + copy, damage);
            else
                File.Copy(Path.Combine(folder.Path, "Location_FrostfangPeak.slot"), slot + copy, overwrite: true);
        }

        played.Launch();

        Assert.False(played.Get<BankController>().Reward.Value.Absence.IsAny);
        var alert = $"Mossy Hollow could not be read from its save and has started afresh. The damaged copies are kept in {folder.Path}";
        Assert.Contains(alert, Engine.Headless.Player.ReadScreen());
        // One kept copy for the slot and one for the backup.
        Assert.Equal(2, Directory.GetFiles(folder.Path, "Location_MossyHollow.*.damaged").Length);
        played.TakeComplaints();

        // The alert belongs to the start that found the damage; the fresh save reads well, so it
        // must not appear again.
        played.Relaunch();
        Assert.DoesNotContain(alert, Engine.Headless.Player.ReadScreen());
    }

    /// <summary>
    /// The flag tells whether Frostfang Peak still earns for the time away. Losing its own slot or
    /// its clock costs the reward; losing progress shared by the lodges does not.
    /// </summary>
    [Theory]
    [InlineData("Location_FrostfangPeak", false, "Frostfang Peak could not be read from its save and has started afresh.")]
    [InlineData("LocationTime_FrostfangPeakTime", false,
        "The clock of Frostfang Peak could not be read from its save and has started afresh, so its time away earns nothing.")]
    [InlineData("Locations", true, "The list of your lodges could not be read from its save and has started afresh.")]
    [InlineData("Trade", true, "Your crystals could not be read from their save and have started afresh.")]
    [InlineData("Bonuses", true, "Your bonuses could not be read from their save and have started afresh.")]
    [InlineData("Skins", true, "Your outfits could not be read from their save and have started afresh.")]
    [InlineData("Units", true,
        "The kinds of guest and staff you have met could not be read from their save and have started afresh.")]
    public void Progress_of_which_both_copies_are_unreadable_is_told_at_that_start_whichever_lodge_is_played(
        string file, bool banks, string told)
    {
        using var folder = new Testing.TempFolder();
        using var played = new TestGame(data: new DiskFileSystem(folder.Path)).Launched();
        played.Travel(Locations.FrostfangPeak);
        played.Run(2);
        played.Travel(Locations.MossyHollow);
        played.Run(2);
        played.Restart(away: TimeSpan.FromDays(2));
        foreach (var copy in new[] { ".slot", ".backup" })
            File.WriteAllText(Path.Combine(folder.Path, file + copy), "{}");

        played.Launch();
        // Read before travelling, to show that the message appears while Mossy Hollow is being
        // played, even when the damage concerns Frostfang Peak.
        var screen = Engine.Headless.Player.ReadScreen();
        played.Travel(Locations.FrostfangPeak);
        // The reward is read after the journey, so it is that of Frostfang Peak and not of the
        // lodge the game started in.
        var rewarded = played.Get<BankController>().Reward.Value.Absence.IsAny;
        played.TakeComplaints();

        Assert.Contains($"{told} The damaged copies are kept in {folder.Path}", screen);
        Assert.Contains(Engine.Headless.Player.ReadScreen(), line => line.StartsWith(told, StringComparison.Ordinal));
        Assert.Equal(2, Directory.GetFiles(folder.Path, $"{file}.*.damaged").Length);
        Assert.Equal(banks, rewarded);
        played.Relaunch();
        Assert.DoesNotContain(Engine.Headless.Player.ReadScreen(), line => line.Contains(told, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_kind_of_progress_that_is_kept_apart_from_the_lodges_has_words_for_when_it_starts_afresh()
    {
        var kept = game.Get<Orvelle.Persistence.Storage>().SlotsFactory.UniqueSlotTypes;

        // Both sides are sorted because only the set of types matters. A new unique slot type
        // without an entry in AfreshAlert.Kinds fails here.
        Assert.Equal(kept.Order(TypeNames), AfreshAlert.Kinds.Select(kind => kind.Slot).Order(TypeNames));
    }

    [Fact]
    public void The_strongbox_and_a_bank_bonus_raise_the_cap()
    {
        game.Grant(Modules.Strongbox, level: 3);
        game.Get<BonusesController>().Activate(Perks.NightPorter);
        var cap = Bank.BankDuration?.Value ?? 0;
        // The bound is the basic hour plus the whole perk, so the cap passes it only if the
        // strongbox adds something of its own. A missing duration counts as 0 and fails.
        Assert.True(cap > 3600 + Perks.NightPorter.Duration.TotalSeconds);

        game.Relaunch(away: TimeSpan.FromDays(2));
        // The cap is in seconds, so dividing by 3600 gives the hours that are paid.
        Assert.Equal(IncomePerRealHour * cap / 3600, Bank.Reward.Value.Money[0].Amount, 3);
    }

    [Fact]
    public void A_clock_set_back_banks_nothing()
    {
        game.Relaunch(away: TimeSpan.FromDays(-1));
        Assert.False(Bank.Reward.Value.IsAny);
    }

    [Fact]
    public void Nobody_leaves_a_lodge_without_a_keeper()
    {
        game.Get<UnitsController>().Remove(Units.Keeper);
        // One hour is an absence that would otherwise see guests off, so the empty count comes
        // from the missing keeper.
        game.Relaunch(away: TimeSpan.FromHours(1));
        Assert.Empty(Bank.Reward.Value.UnitExitsCount);
    }

    [Fact]
    public void A_kind_that_is_met_under_two_groups_has_both_counts_summed()
    {
        Assert.True(game.Get<UnitsController>().TryGetCapacity(Groups.Trolls, out var ownBeds, allowMock: true));

        // Four own beds alone make 4 × 5 / 2 = 10 exits. The lower bound of 11 is therefore
        // reached only when the share from the common beds is added to them.
        ownBeds.Value = 4;

        // Four beds of their own for five game days at two days a stay, and then their share of the common beds.
        Assert.InRange(Bank.GetRewardUnitsExitCount(TimeSpan.FromHours(1), useExitRequirements: true)[Units.Troll], 11, 13);
    }

    [Fact]
    public void Time_travel_pays_at_least_the_base_income_and_sees_guests_off()
    {
        ((ParamAccumulator)game.Param(Params.MoneyGeneration)).Add("ruin", -1_000_000);
        // With the income pushed far below zero, the payment falls back to the base income: eight
        // hours of it at game speed. The sum is fixed before the messages are sent, as they change
        // the balance.
        var expected = game.Money + 8 * game.Location.Info.MoneySoftBaseIncome * game.Get<ScheduleInfo>().TimeSpeed;

        game.Get<IMessageSender<RewardMessage>>().Send(new(new TimeTravelMoneyRewardInfo(8)));
        game.Get<IMessageSender<RewardMessage>>().Send(new(new TimeTravelReformRewardInfo(1)));

        // Nothing is run after sending, so the rewards must be applied within Send itself.
        Assert.Equal(expected, game.Money, 6);
        Assert.Equal(5, game.Param(Params.TrollsExits).Value);
    }

    /// <summary>
    /// Type has no natural order, so sorting needs a comparer; the ordinal one gives the same order
    /// under any culture.
    /// </summary>
    private static readonly Comparer<Type> TypeNames = Comparer<Type>.Create((one, other) => string.CompareOrdinal(one.Name, other.Name));
}
