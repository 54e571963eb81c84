/*
 * Spends and earns by changing the TradeSlot balance of its currency. The slot arrives by
 * injection, so TradeController injects the trader before it touches OnChanged.
 */
using Orvelle.Helpers.Reactive;

namespace Core.Trade;

/// <summary>Trades against a saved balance.</summary>
public sealed class TraderSimple(string currency) : ITrader
{
    [Inject] private TradeSlot slot = null!;

    public string Currency => currency;
    public EventBase OnChanged => Balance.OnChanged;

    private ReactiveValue<double> Balance => slot.GetMoney(currency);

    public bool CanPay(IMoney price) => price.Currency == currency && price.Amount <= Balance.Value;

    public void Earn(IMoney earning)
    {
        if (earning.Currency == currency) Balance.Value += earning.Amount;
    }

    public void Pay(IMoney price, ITradeResultHandler reactionHandler)
    {
        var success = CanPay(price);
        // Taken before the result is reported, so the payer's callbacks already see the lower
        // balance.
        if (success) Balance.Value -= price.Amount;
        reactionHandler.SetResult(success);
    }
}
