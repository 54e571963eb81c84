namespace Core.Trade;

/// <summary>The handle of a payment. It holds one callback of each kind, which runs at once when the result is known already.</summary>
public interface ITradeReactionBuilder
{
    ITradeReactionBuilder OnResult(Action<bool> reaction);

    ITradeReactionBuilder OnSuccess(Action reaction);

    ITradeReactionBuilder OnFail(Action reaction);
}

/// <summary>Joins a payer's callbacks to the first result that the trader reports.</summary>
public sealed class TradeReactionBuilder : ITradeReactionBuilder, ITradeResultHandler
{
    private Action<bool>? onResult;
    private Action? onSuccess;
    private Action? onFail;
    private bool? result;

    public void SetResult(bool success)
    {
        if (result is not null) return;
        result = success;
        (success ? onSuccess : onFail)?.Invoke();
        onResult?.Invoke(success);
    }

    public ITradeReactionBuilder OnResult(Action<bool> reaction)
    {
        onResult = reaction;
        if (result is { } success) reaction(success);
        return this;
    }

    public ITradeReactionBuilder OnSuccess(Action reaction)
    {
        onSuccess = reaction;
        if (result is true) reaction();
        return this;
    }

    public ITradeReactionBuilder OnFail(Action reaction)
    {
        onFail = reaction;
        if (result is false) reaction();
        return this;
    }
}
