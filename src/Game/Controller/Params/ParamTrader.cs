using Core.Trade;

namespace Game.Controller.Params;

/// <summary>Pays and earns prices that are amounts of a param of the location being played, above all its soft money.</summary>
public sealed class ParamTrader : ITrader, IDisposable
{
    private readonly HashSet<IParam> trackableParams = [];
    private readonly Event onChanged = new();
    private readonly Lifetime lifetime = new();

    [Inject] private IParamsContainer paramsContainer = null!;

    public string Currency => MoneyParam.Currency;

    public EventBase OnChanged => onChanged;

    public bool CanPay(IMoney price) => Resolve(price) is { Info: { } info } param && info.Range.Contains(param.Value - price.Amount);

    public void Earn(IMoney earning)
    {
        if (Resolve(earning) is { } param)
            param.SetClamped(param.Value + earning.Amount);
    }

    public void Pay(IMoney price, ITradeResultHandler reactionHandler)
    {
        var success = CanPay(price);
        if (success)
            Resolve(price)?.Value -= price.Amount;
        reactionHandler.SetResult(success);
    }

    /// <summary>The params outlive the scene that this trader belongs to.</summary>
    public void Dispose() => lifetime.Dispose();

    private IParam? Resolve(IMoney price)
    {
        if (price is not MoneyParam money || !paramsContainer.TryGetParam(money.Id, out var param))
            return null;
        if (trackableParams.Add(param))
            lifetime.Listen(param.OnChanged, onChanged.Raise);
        return param;
    }
}
