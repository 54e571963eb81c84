using System.Diagnostics.CodeAnalysis;
using Orvelle.Helpers.Extensions;
using Orvelle.Helpers.Reactive;

namespace Core.Trade;

/// <summary>The one entry for spending and earning: hands each price to the trader of its currency.</summary>
public sealed class TradeController(Scope container, TradeInfo info, TradeSlot slot)
    : Controller<TradeInfo, TradeSlot>(info, slot), IStartable
{
    private readonly Dictionary<string, ITrader> registered = [];

    // A currency without a registered trader is a plain balance. Kept apart, these never stand in a real trader's way.
    private readonly Dictionary<string, ITrader> madeOnDemand = [];

    // Listeners belong to the currency, so they follow it from one trader to the next.
    private readonly Dictionary<string, Event> changes = [];

    public void Start()
    {
        foreach (var trader in Info.CustomTraders) RegisterTraderInjected(trader);
        GiveOnce(Slot.AppMoneyGiven, Info.InitialAppMoney);
        GiveOnce(Slot.UserMoneyGiven, Info.InitialUserMoney);
        if (Info.InitialUserMoney.Count > 0) Slot.CustomMoneyReset = (_, _) => RemoveAllButUserMoney();
    }

    public bool CanPay(IMoney? price) => TryGetTrader(price, out var trader) && trader.CanPay(price);

    public ITradeReactionBuilder Pay(IMoney? price)
    {
        var reactions = new TradeReactionBuilder();
        if (TryGetTrader(price, out var trader))
        {
            trader.Pay(price, reactions);
        }
        else
        {
            Error($"Pay {price} is not available");
            reactions.SetResult(false);
        }

        return reactions;
    }

    public void Earn(IMoney? price)
    {
        if (TryGetTrader(price, out var trader)) trader.Earn(price);
        else Error($"Earn {price} is not available");
    }

    /// <summary>Hears whenever what can be paid in the currency may have changed.</summary>
    public void ListenChanged(string? currency, Action changeReaction)
    {
        if (TryGetTrader(currency, out _)) ChangesOf(currency).AddListener(changeReaction);
    }

    /// <summary>Stops hearing of the currency; like <see cref="ListenChanged"/>, it makes the currency's trader if there is none.</summary>
    public void ForgetChanged(string? currency, Action changeReaction)
    {
        if (TryGetTrader(currency, out _)) ChangesOf(currency).RemoveListener(changeReaction);
    }

    /// <exception cref="ArgumentException">The currency has a registered trader already.</exception>
    public void RegisterTrader(ITrader trader)
    {
        registered.Add(trader.Currency, trader);
        Remove(madeOnDemand, trader.Currency);
        Relay(trader);
        ChangesOf(trader.Currency).Raise();
    }

    public void RegisterTraderInjected(ITrader trader) => Engine.Log.Guard(() =>
    {
        container.Inject(trader);
        RegisterTrader(trader);
    });

    public void UnregisterTrader(ITrader trader) => Remove(registered, trader.Currency);

    public bool TryGetTrader([NotNullWhen(true)] IMoney? price, [NotNullWhen(true)] out ITrader? trader) =>
        TryGetTrader(price?.Currency, out trader);

    /// <summary>Every currency that is not blank has a trader.</summary>
    public bool TryGetTrader([NotNullWhen(true)] string? currency, [NotNullWhen(true)] out ITrader? trader)
    {
        trader = null;
        if (string.IsNullOrWhiteSpace(currency)) return false;
        if (registered.TryGetValue(currency, out trader) || madeOnDemand.TryGetValue(currency, out trader)) return true;

        trader = currency == MoneyFree.Currency ? new TraderFree() : new TraderSimple(currency);
        container.Inject(trader);
        madeOnDemand.Add(currency, trader);
        Relay(trader);
        return true;
    }

    private Event ChangesOf(string currency)
    {
        if (!changes.TryGetValue(currency, out var changed)) changes[currency] = changed = new();
        return changed;
    }

    private void Relay(ITrader trader) => trader.OnChanged.AddBaseListener(ChangesOf(trader.Currency).Raise);

    private void Remove(Dictionary<string, ITrader> traders, string currency)
    {
        if (traders.Remove(currency, out var trader)) trader.OnChanged.RemoveBaseListener(ChangesOf(currency).Raise);
    }

    private void GiveOnce(ReactiveValue<bool> isGiven, IEnumerable<IMoney> gifts)
    {
        if (isGiven.Value) return;
        isGiven.Value = true;
        foreach (var money in gifts) Earn(money);
    }

    private void RemoveAllButUserMoney()
    {
        foreach (var currency in Slot.Money.Keys.Except(Info.InitialUserMoney.Select(money => money.Currency)).ToArray())
            Slot.Money.Remove(currency);
    }
}
