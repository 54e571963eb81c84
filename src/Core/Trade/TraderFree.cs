/*
 * Accepts any payment without looking at the price and reports success before Pay returns;
 * earnings change nothing.
 */
namespace Core.Trade;

/// <summary>Pays what is free.</summary>
public sealed class TraderFree : ITrader
{
    public string Currency => MoneyFree.Currency;
    public EventBase OnChanged { get; } = new Event();

    public bool CanPay(IMoney price) => true;

    public void Earn(IMoney earning)
    {
    }

    public void Pay(IMoney price, ITradeResultHandler reactionHandler) => reactionHandler.SetResult(true);
}
