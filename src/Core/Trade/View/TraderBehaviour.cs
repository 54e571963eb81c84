namespace Core.Trade.View;

/// <summary>Keeps a scene's own trader registered while its object is enabled.</summary>
public sealed class TraderBehaviour : Component
{
    private TradeController? trade;
    private bool isRegistered;

    public required ITrader Trader { get; init; }

    [Inject]
    public void Init(Scope container, TradeController tradeController)
    {
        trade = tradeController;
        container.Inject(Trader);
        SetRegistered(IsActiveAndEnabled);
    }

    protected override void OnEnable() => SetRegistered(true);

    protected override void OnDisable() => SetRegistered(false);

    protected override void OnDestroy() => (Trader as IDisposable)?.Dispose();

    private void SetRegistered(bool value)
    {
        if (trade is null || isRegistered == value) return;
        if (value) trade.RegisterTrader(Trader);
        else trade.UnregisterTrader(Trader);
        isRegistered = value;
    }
}
