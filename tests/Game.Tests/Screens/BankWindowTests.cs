/*
 * Plays through the window that offers the earnings of an absence, checking what it shows, what it
 * pays and what it reports. ComeBack prepares most tests: it relaunches the game after 30 hours
 * away and returns the open window, while others force an absence on the running location. A test
 * then notes the reward and the money before closing the window, playing a video or paying
 * crystals, because the reward is emptied once it is paid. Where amounts are compared exactly the
 * clock is stopped first; elsewhere AssertGained leaves room for ongoing income.
 */
using Content;
using Core.Trade.UI;
using Game.Controller.Bank;
using Game.Controller.Params;
using Game.Data;
using Game.Data.Params;
using Game.UI;
using Game.UI.Bank;
using Game.UI.Messages;

namespace Game.Tests.Screens;

public sealed class BankWindowTests : SpendingTests
{
    /// <summary>
    /// Read from the controller on each access, so it follows income changes and relaunches. Keep a
    /// copy of an amount that is needed after the payment.
    /// </summary>
    private BankReward Reward => Game.Get<BankController>().Reward.Value;

    [Theory]
    [InlineData(1, 0, "Basic")]
    [InlineData(2, 0, "RV")]
    [InlineData(3, 15, "Crystals")]
    public void The_takings_of_an_absence_are_paid_once_times_the_multiplier(int multiplier, int price, string type)
    {
        var window = ComeBack();
        // Taken while the window is still open, since afterwards the reward is empty and the
        // balances have changed.
        var (takings, money, crystals) = (Reward.Money[0].Amount, Game.Money, Game.Crystals);

        // Closing pays the plain takings, a video doubles them, and the triple offer costs 15
        // crystals. The double click checks that neither payment nor price is applied twice.
        if (multiplier == 1)
            Player.Press(Key.Escape);
        else if (multiplier == 2)
            WatchVideo(Offer(window, 2));
        else
            DoubleClick(Offer(window, 3));

        Window<HUDModal>();
        AssertGained(takings * multiplier, since: money);
        Assert.Equal(crystals - price, Game.Crystals);
        Assert.False(Reward.IsAny);
        // Single makes the test fail on a second report as well as on a missing one.
        Assert.Contains($"(Balance, Positive),(Type, {type})", Assert.Single(Reported("Offline_Reward")));
    }

    /// <summary>Closing it pays what it showed as it began to hide, though the income rises while it slides out.</summary>
    [Fact]
    public void Closing_pays_what_the_window_showed_as_it_began_to_hide_though_the_income_rises_meanwhile()
    {
        ComeBack();
        // Without ordinary income running on, the balance can be compared to six decimals.
        StopTheClock();
        var (shown, money) = (Reward.Money[0].Amount, Game.Money);

        Player.Press(Key.Escape);
        // Has to come after the key press and before the return to the HUD. Raised earlier, the
        // income would count towards the payment, as the next test shows.
        RaiseTheIncome();

        Window<HUDModal>();
        Assert.Equal(money + shown, Game.Money, 6);
        Assert.Equal($"+{shown:F0}", IncomeToast());
        Assert.Contains($"(Money, {shown})", Assert.Single(Reported("Offline_Reward")));
    }

    /// <summary>The window shows the reward as it stands, also while a video plays over it, and pays what it shows at the end.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_window_follows_the_reward_while_it_is_read_and_pays_the_figure_it_shows(int multiplier)
    {
        var window = ComeBack();
        StopTheClock();
        // The label is read before the income rises, to prove below that the text really changed.
        var (written, money) = (window.RewardSoftLabel!.PlainText.Trim(), Game.Money);

        // Within the frame of the change.
        RaiseTheIncome();
        var raised = Reward.Money[0].Amount;
        Assert.NotEqual(written, window.RewardSoftLabel!.PlainText.Trim());
        // The expected text is formatted with the soft currency's own parameter info, so the test
        // does not fix a number format.
        Assert.True(Game.Get<ParamsInfo>().TryGet(Params.MoneySoft, out var coins));
        Assert.Equal($"+{coins.FormatValue(raised)}", window.RewardSoftLabel!.PlainText.Trim());
        Assert.Equal(raised, window.Paid.Money[0].Amount);
        if (multiplier == 1)
            Player.Press(Key.Escape);
        else
            WatchVideo(Offer(window, 2), meanwhile: () => raised = RaiseTheIncomeAgain());

        Window<HUDModal>();
        Assert.Equal(money + raised * multiplier, Game.Money, 6);
        Assert.Equal($"+{raised * multiplier:F0}", IncomeToast());

        double RaiseTheIncomeAgain()
        {
            Game.Location.RootModule.AddEffect("Second windfall", new ParamEffect(Params.MoneyGeneration, isMultiplier: false, 5000));
            return Reward.Money[0].Amount;
        }
    }

    [Fact]
    public void A_window_opened_again_shows_and_pays_the_new_absence_at_one_times()
    {
        // The first absence is taken at two times, so that a multiplier left over from it would
        // show in the second payment.
        var window = ComeBack();
        WatchVideo(Offer(window, 2));
        Window<HUDModal>();
        // Higher income gives the second absence takings of its own, to be told apart from the
        // first.
        Game.Location.RootModule.AddEffect("Windfall", new ParamEffect(Params.MoneyGeneration, isMultiplier: false, 50_000));
        Game.Run(0.5);

        Game.Location.Absence.Force(TimeSpan.FromMinutes(20));
        var again = Window<BankModal>();
        StopTheClock();
        var (takings, written, money) = (Reward.Money[0].Amount, again.RewardSoftLabel!.PlainText.Trim(), Game.Money);
        Assert.True(Game.Get<ParamsInfo>().TryGet(Params.MoneySoft, out var coins));
        // Only the last word of the label is compared, as other text may stand before the figure.
        Assert.Equal($"+{coins.FormatValue(takings)}", written.Split(' ').Last());
        Assert.Contains(again.MultiplyButtons, offer => offer.Multiplier == 2 && offer.Button.IsActiveAndEnabled);
        Player.Press(Key.Escape);

        Window<HUDModal>();
        // The new absence pays exactly once its takings; the doubling of the first does not carry
        // over.
        Assert.Equal(money + takings, Game.Money, 6);
    }

    [Fact]
    public void A_video_that_is_closed_early_leaves_the_offer_standing()
    {
        var window = ComeBack();

        WatchVideo(Offer(window, 2), toTheEnd: false);

        // The same window instance is still open, and its offer can be clicked again.
        Assert.Same(window, Window<BankModal>());
        Assert.True(Player.CanClick(Offer(window, 2).SceneObject));
        Assert.Equal((1 / 24f, 1f), (window.PositiveSlider!.Value, window.NegativeSlider!.Value));
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("crash")]
    [InlineData("travel")]
    public void Leaving_with_the_window_open_neither_loses_nor_repeats_the_takings(string way)
    {
        ComeBack();
        var (takings, money) = (Reward.Money[0].Amount, Game.Money);

        // Travelling leaves the scene while the game goes on; the other two ways start the game
        // again, with or without an orderly end.
        if (way == "travel")
        {
            Game.Travel(Locations.FrostfangPeak);
            Game.Travel(Locations.MossyHollow);
        }
        else
        {
            Game.Relaunch(crash: way == "crash");
        }

        // Closes the window if it has come back, so the gain is measured after every chance to
        // pay. For takings of 1000 the gain must lie between 1000 and 1100: losing them gives
        // about 0 and repeating them about 2000.
        CloseAll();
        AssertGained(takings, since: money);
    }

    [Fact]
    public void A_video_writes_a_loss_off()
    {
        var window = ComeBack();
        // Negative generation turns the next absence into a loss, which replaces the positive
        // reward that ComeBack left in the window.
        Game.Location.RootModule.AddEffect("Wages", new ParamEffect(Params.MoneyGeneration, isMultiplier: false, -200));
        Game.Location.Absence.Force(TimeSpan.FromHours(1));
        Game.Run(0.1);
        // For a loss the only offer is the multiplier 0, which cancels it.
        Assert.Equal([0], window.MultiplyButtons.Where(offer => offer.Button.IsActiveAndEnabled).Select(offer => offer.Multiplier));

        WatchVideo(Offer(window, 0));

        Assert.EndsWith("> 0", Window<BankModal>().RewardSoftLabel!.Text);
        Assert.DoesNotContain(window.MultiplyButtons, offer => offer.Button.IsActiveAndEnabled);
        // Noted after the video and before the window closes, so the range below shows that
        // closing takes nothing away.
        var money = Game.Money;
        Player.Click(window.MultipliedLabel!);
        Window<HUDModal>();
        Assert.InRange(Game.Money - money, 0, 100);
        // The report still carries the negative amount, although the player did not have to pay
        // it.
        Assert.Contains("(Balance, Negative),(Type, RV),(Money, -", Assert.Single(Reported("Offline_Reward")));
    }

    [Fact]
    public void Unchecked_takings_wait_behind_a_button_until_the_clock_is_checked()
    {
        Game.Run(0.5);
        StopTheClock();
        Game.Location.Absence.Force(TimeSpan.FromHours(1), isVerified: false);
        // The window does open for an unverified absence, but its offers cannot be used.
        Assert.False(Offer(Window<BankModal>(), 2).IsInteractable);

        CloseAll();
        // Closing an unverified reward pays nothing. It stays available behind the HUD button,
        // which opens the window again.
        Assert.Equal(100_000, Game.Money);
        OpenFromHud<BankModal>("Extras/bank");
        CloseAll();

        Game.Location.Absence.Force(TimeSpan.FromHours(1), isVerified: true);
        Assert.True(Offer(Window<BankModal>(), 2).IsInteractable);
        // Once the absence is verified the window opens with usable offers, and the HUD button is
        // gone.
        Assert.False(Hud.FindChild("Extras/bank")!.IsActive);
    }

    [Fact]
    public void The_window_is_held_back_while_its_opener_is_disabled()
    {
        var opener = Scenes.Find<BankUI>()!;
        opener.Enabled = false;
        Game.Location.Absence.Force(TimeSpan.FromHours(1));
        Window<HUDModal>();

        // Enabling the opener is enough to bring the window up: the absence was kept and is not
        // forced again.
        opener.Enabled = true;

        Window<BankModal>();
    }

    /// <summary>
    /// Takes the latest toast with this message id, since toasts of other kinds or from earlier
    /// payments may still exist.
    /// </summary>
    private static string IncomeToast() =>
        Scenes.FindAll<GameMessageUI>().Last(toast => toast.Message is IncomeMessage { MessageId: "bank_message_gain" }).TitleLabel!.PlainText;

    private void RaiseTheIncome() =>
        Game.Location.RootModule.AddEffect("Windfall", new ParamEffect(Params.MoneyGeneration, isMultiplier: false, 5000));

    /// <summary>
    /// Single throws when the multiplier is missing or offered twice, so a lookup also checks that
    /// the offer is unique.
    /// </summary>
    private static TradeButton Offer(BankModal window, int multiplier) =>
        window.MultiplyButtons.Single(offer => offer.Multiplier == multiplier).Button;

    private BankModal ComeBack()
    {
        Game.Run(1);
        Game.Money = 100_000;
        Game.Relaunch(away: TimeSpan.FromHours(30));
        var window = Window<BankModal>();
        // Guards the tests that use this: with an empty reward, comparing takings and gains would
        // prove nothing.
        Assert.True(Reward.Money[0].Amount > 500);
        return window;
    }

    /// <summary>The lodge goes on earning a little meanwhile.</summary>
    private void AssertGained(double amount, double since) => Assert.InRange(Game.Money - since, amount, amount * 1.1);
}
