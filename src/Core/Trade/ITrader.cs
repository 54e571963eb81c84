namespace Core.Trade;

/// <summary>Pays and earns in one currency.</summary>
public interface ITrader
{
    string Currency { get; }

    /// <summary>Raised when what the trader can pay may have changed.</summary>
    EventBase OnChanged { get; }

    bool CanPay(IMoney price);

    void Earn(IMoney earning);

    /// <summary>The outcome goes to the handler, at once or later.</summary>
    void Pay(IMoney price, ITradeResultHandler reactionHandler);
}

/// <summary>Where a trader reports how a payment ended.</summary>
public interface ITradeResultHandler
{
    void SetResult(bool success);
}
