/*
 * Plays trades, rewards and their buttons against a Services instance whose balances start at 100
 * soft and 5 hard. Tests pay or earn through services.Trade, or raise the click of a TradeButton
 * spawned in services.Scope, and then compare services.Balances and the callbacks they recorded.
 * The constructor steps the host once before any trade, and a test that restarts the host has to
 * build new Services and step again.
 */
using Core.Messaging;
using Core.Rewards;
using Core.Trade;
using Core.Trade.UI;
using Core.Trade.View;
using Engine.UI;
using Orvelle.Localization;
using Orvelle.Persistence;

namespace Core.Tests.Trade;

public sealed class TradeTests : WorldTest
{
    private Services services;

    public TradeTests()
    {
        services = new();
        Host.Step();
    }

    /// <summary>
    /// The comparison includes the limit: a price of 100 empties the balance of 100, while 100.01
    /// is refused and takes nothing. Exactly one of the two callbacks runs, before Pay's chain
    /// returns.
    /// </summary>
    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(100.01, false, 100)]
    public void A_price_is_taken_whole_or_not_at_all(double price, bool isPaid, double left)
    {
        List<string> heard = [];
        services.Trade.Pay(new MoneySoft(price)).OnSuccess(() => heard.Add("paid")).OnFail(() => heard.Add("refused"));

        Assert.Equal([isPaid ? "paid" : "refused"], heard);
        Assert.Equal(left, services.Balances.Soft);
    }

    /// <summary>
    /// Paying leaves 70 soft and 3 hard, which a plain restart keeps. Resetting App brings soft
    /// back to 100 and leaves hard at 3. Resetting User also gives the initial 5 hard again, on top
    /// of the 3 that are still there, which makes 8.
    /// </summary>
    [Theory]
    [InlineData(null, 70, 3)]
    [InlineData(DataPriority.App, 100, 3)]
    [InlineData(DataPriority.User, 100, 8)]
    public void Initial_money_is_given_again_only_after_a_reset(DataPriority? reset, double soft, double hard)
    {
        services.Trade.Pay(new MoneySoft(30));
        services.Trade.Pay(new MoneyHard(2));
        if (reset is { } priority) services.Trade.Slot.Reset(priority);

        Host.Restart();
        services = new();
        Host.Step();

        Assert.Equal((soft, hard), services.Balances);
    }

    /// <summary>Listening to a currency and forgetting it both make its trader, a plain balance; a blank currency has none.</summary>
    [Theory]
    [InlineData("listen", "Acorns", true)]
    [InlineData("forget", "Acorns", true)]
    [InlineData("listen", " ", false)]
    [InlineData("forget", " ", false)]
    public void Listening_and_forgetting_make_a_currency_s_trader_on_demand(string call, string currency, bool isMade)
    {
        static void Heard() { }

        // Forgetting a listener that was never added has to pass without an error, just as a blank
        // currency does.
        if (call == "listen")
            services.Trade.ListenChanged(currency, Heard);
        else
            services.Trade.ForgetChanged(currency, Heard);

        Assert.Equal(isMade, services.Trade.Slot.Money.ContainsKey(currency));
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_scene_takes_its_currency_over_from_a_plain_balance_with_its_listeners()
    {
        // The price of 500 is beyond the plain balance of 100, so the button can only become
        // interactable by asking Patron, who accepts any price.
        var button = Button(new MoneySoft(500), TradeButton.TradeAction.PayIfAvailable);
        // The second visit begins with the same refusal, which shows that destroying the scene
        // gave the currency back to the plain balance and that the button still follows it.
        for (var visit = 0; visit < 2; visit++)
        {
            Assert.False(services.Trade.CanPay(button.Money));

            var scene = new SceneObject().With(new TraderBehaviour { Trader = new Patron() });
            scene.Spawn(scope: services.Scope);
            Assert.True(button.Button?.Interactable);

            scene.Destroy();
            Host.Step();
        }

        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_button_shows_its_price_and_follows_the_balance_of_that_currency()
    {
        var button = Button(new MoneyHard(8), TradeButton.TradeAction.PayIfAvailable);
        Assert.Equal((false, "<style=Hard>8</style>"), (button.Button?.Interactable, button.MoneyLabel?.Arguments[0]));

        // 5 + 3 is exactly the price of 8, and the button reacts without a frame in between.
        services.Trade.Earn(new MoneyHard(3));
        Assert.True(button.Button?.Interactable);

        button.Money = new MoneyFree();
        var evaluations = 0;
        // The counter is attached after the price has changed, so it would count only a reaction
        // to hard money, which the button must no longer follow.
        button.OnTradableChanged.AddBaseListener(() => evaluations++);
        services.Trade.Earn(new MoneyHard(3));
        Assert.Equal(0, evaluations);
    }

    /// <summary>
    /// NotPay stays silent when the price could be paid, hence the null outcome, and reports false
    /// when it could not. Earn adds the price, 100 + 400 = 500, and raises OnPaid as Pay does,
    /// before OnTraded.
    /// </summary>
    [Theory]
    [InlineData(TradeButton.TradeAction.Pay, 40, true, 60)]
    [InlineData(TradeButton.TradeAction.Pay, 400, false, 100)]
    [InlineData(TradeButton.TradeAction.NotPay, 40, null, 100)]
    [InlineData(TradeButton.TradeAction.NotPay, 400, false, 100)]
    [InlineData(TradeButton.TradeAction.Earn, 400, true, 500)]
    public void A_click_trades_by_the_buttons_action(TradeButton.TradeAction action, double price, bool? outcome, double balance)
    {
        var button = Button(new MoneySoft(price), action);
        bool? reported = null;
        List<string> heard = [];
        button.OnTraded.AddListener((_, success) =>
        {
            reported = success;
            heard.Add("traded");
        });
        button.OnPaid.AddListener(paid => heard.Add($"paid {paid.Amount}"));

        button.Button?.OnClick.Raise();

        Assert.Equal((outcome, balance), (reported, services.Balances.Soft));
        Assert.Equal(outcome switch { true => [$"paid {price}", "traded"], false => ["traded"], null => [] }, heard.ToArray());
    }

    [Fact]
    public void An_indicator_picks_up_a_balance_that_is_made_later()
    {
        // With the traders cleared the indicator starts without a balance and shows 0, not the 9
        // of its own Money.
        services.Trade.Slot.Money.Clear();
        new UiObject().With(new Label().Keep(out var label), new MoneyIndicator { Money = new MoneyHard(9), MoneyText = label })
            .Spawn(scope: services.Scope);
        Host.Step();
        Assert.Equal("<style=Hard>0</style>", label.Text);

        services.Trade.Slot.GetMoney(MoneyHard.Currency).Value = 2.5;
        // 2.5 is shown as 3, so a half is rounded up here and not to the even number.
        Assert.Equal("<style=Hard>3</style>", label.Text);
    }

    [Fact]
    public void A_reward_waits_for_an_active_location_which_delivers_every_part_that_it_can()
    {
        // The undeliverable part comes before the hard money, so 5 + 2 = 7 proves that its failure
        // costs one logged error and not the parts after it.
        var nested = new ComplexRewardInfo(new UnknownRewardInfo(), new MoneyRewardInfo(new MoneyHard(2)));
        services.Scope.Resolve<IMessageSender<RewardMessage>>().Send(
            new(new ComplexRewardInfo(new MoneyRewardInfo(new MoneySoft(1)), nested)));
        Assert.Equal((100, 5), services.Balances);

        // Enabling the controller delivers the waiting reward at once; no frame is stepped before
        // the balances are read.
        services.Scope.Resolve<RewardsController>().IsEnabled = true;

        Assert.Equal((101, 7), services.Balances);
        Assert.Contains(nameof(UnknownRewardInfo), Assert.Single(Host.Errors).Message);
    }

    /// <summary>
    /// The price of 40 is paid first: with a deliverable reward 60 soft and 5 + 1 hard remain,
    /// otherwise the 40 come back and hard money stays at 5.
    /// </summary>
    [Theory]
    [InlineData(true, 60, 6)]
    [InlineData(false, 100, 5)]
    public void A_reward_button_grants_its_reward_or_gives_the_price_back(bool isDeliverable, double soft, double hard)
    {
        services.Scope.Resolve<RewardsController>().IsEnabled = true;
        var reward = new RewardButton { RewardInfo = isDeliverable ? new MoneyRewardInfo(new MoneyHard(1)) : new UnknownRewardInfo() };

        Button(new MoneySoft(40), TradeButton.TradeAction.Pay, reward).Button?.OnClick.Raise();

        Assert.Equal((soft, hard), services.Balances);
    }

    /// <summary>
    /// Spawns the button in the scope of the services, so that it trades with the same balances the
    /// test reads, and steps a frame before handing it over. A companion, such as a RewardButton,
    /// sits on the same object.
    /// </summary>
    private TradeButton Button(IMoney price, TradeButton.TradeAction action, Component? companion = null)
    {
        var button = new TradeButton { Money = price, Action = action, MoneyLabel = new LocalizeText() };
        new UiObject().With(new Button(), new Label(), button.MoneyLabel, button, companion).Spawn(scope: services.Scope);
        Host.Step();
        return button;
    }

    /// <summary>
    /// Stands in for soft money with a trader that can pay everything and keeps no balance, which
    /// makes its answers easy to tell from those of the plain one.
    /// </summary>
    private sealed class Patron : ITrader
    {
        public string Currency => MoneySoft.Currency;
        public EventBase OnChanged { get; } = new Event();

        public bool CanPay(IMoney price) => true;

        public void Earn(IMoney earning) { }

        public void Pay(IMoney price, ITradeResultHandler reactionHandler) => reactionHandler.SetResult(true);
    }

    private sealed class UnknownRewardInfo : IRewardInfo
    {
        public string GetTitle() => "";

        public string GetSummary() => "";

        public string GetBonus() => "";

        public string GetDescription() => "";
    }
}
