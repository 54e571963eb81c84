namespace Core.Trade;

/// <summary>The traders that exist from the start, and the money that a new save is given.</summary>
public sealed class TradeInfo : Asset
{
    public IReadOnlyList<ITrader> CustomTraders { get; init; } = [];

    /// <summary>Given again after any reset.</summary>
    public IReadOnlyList<IMoney> InitialAppMoney { get; init; } = [];

    /// <summary>Given again only after a reset of the user's data. Balances in these currencies survive every reset.</summary>
    public IReadOnlyList<IMoney> InitialUserMoney { get; init; } = [];
}
