using Core.Ads;
using Engine.UI;
using Orvelle.Localization;

namespace Core.Trade.UI;

/// <summary>A button with a price, which it shows and, on a click, pays, earns or only checks.</summary>
public sealed class TradeButton : Component
{
    private Scope container = null!;
    private AdsController ads = null!;
    private TradeController trade = null!;
    private IMoney? money;

    /// <summary>Until then the button only keeps what the template sets; its start applies the price.</summary>
    private bool isInjected;

    private bool isPaying;

    public enum TradeAction
    {
        Pay = 0,

        /// <summary>Can be clicked only while the price can be paid.</summary>
        PayIfAvailable = 1,

        /// <summary>Never pays; a click reports a failed trade when the price could not be paid.</summary>
        NotPay = 2,

        Earn = 10,
    }

    /// <summary>The first button on this object or below it unless set.</summary>
    public Button? Button { get => field ??= SceneObject.FindInChildren<Button>(); set; }

    /// <summary>Gets the price as its argument 0.</summary>
    public LocalizeText? MoneyLabel { get; set; }

    public IMoney? Money
    {
        get => money;
        set => SetMoney(value);
    }

    public TradeAction Action
    {
        get;
        set
        {
            field = value;
            UpdateInteractable();
        }
    }

    /// <summary>The owner's wish to allow clicks.</summary>
    public bool IsInteractable
    {
        get;
        set
        {
            field = value;
            UpdateInteractable();
        }
    } = true;

    public bool IsTradable => money is not null && (Action == TradeAction.Earn || isInjected && trade.CanPay(money));

    public Event<IMoney?> MoneyChanged { get; } = new();

    /// <summary>Raised at every evaluation, also when the answer stays the same.</summary>
    public Event<bool> OnTradableChanged { get; } = new();

    /// <summary>A click has ended, with the price it was for and whether it succeeded.</summary>
    public Event<IMoney, bool> OnTraded { get; } = new();

    /// <summary>
    /// A trade has succeeded, with its price: the one event for what a purchase brings. It comes before <see cref="OnTraded"/>, so that
    /// whoever hears the outcome finds the purchase made.
    /// </summary>
    public Event<IMoney> OnPaid { get; } = new();

    [Inject]
    public void Init(Scope scope, AdsController adsController, TradeController tradeController)
    {
        (container, ads, trade, isInjected) = (scope, adsController, tradeController, true);
        Lifetime.AtEnd(() => trade.ForgetChanged(money?.Currency, UpdateTradable));
    }

    protected override void OnCreate()
    {
        if (Button is not null) Listen(Button.OnClick, Trade);
    }

    protected override void OnStart()
    {
        SetMoney(money);
        Listen(ads.IsRewardedVideoBypass.OnChanged, _ =>
        {
            if (money is not MoneyAds) return;
            UpdateLabel();
            UpdateTradable();
        });
    }

    private void SetMoney(IMoney? newMoney)
    {
        if (!isInjected)
        {
            money = newMoney;
            return;
        }

        trade.ForgetChanged(money?.Currency, UpdateTradable);
        money = newMoney;
        if (money is not null) container.Inject(money);
        trade.ListenChanged(money?.Currency, UpdateTradable);
        UpdateLabel();
        UpdateTradable();
        MoneyChanged.Raise(money);
    }

    private void UpdateLabel() => MoneyLabel?.SetArgument(0, money?.Formatted ?? "");

    private void UpdateTradable()
    {
        UpdateInteractable();
        OnTradableChanged.Raise(IsTradable);
    }

    private void UpdateInteractable()
    {
        // A button that somebody has switched off keeps the look that they gave it.
        if (isInjected && Button is { Enabled: true })
            Button.Interactable = IsInteractable && (Action != TradeAction.PayIfAvailable || IsTradable);
    }

    private void Trade()
    {
        // A video takes a while, and a second click meanwhile must not start another.
        if (!isInjected || isPaying) return;
        var price = money;
        switch (Action)
        {
            case TradeAction.Pay or TradeAction.PayIfAvailable:
                isPaying = true;
                trade.Pay(price).OnResult(Report);
                break;
            case TradeAction.NotPay when !trade.CanPay(price):
                Report(false);
                break;
            case TradeAction.Earn:
                trade.Earn(price);
                Report(true);
                break;
        }

        void Report(bool success)
        {
            isPaying = false;
            if (price is null) return;
            if (success) OnPaid.Raise(price);
            OnTraded.Raise(price, success);
        }
    }
}
