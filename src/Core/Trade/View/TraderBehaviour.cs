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

    protected override void OnDisable() => AfterUnloading(() => SetRegistered(false));

    protected override void OnDestroy() => AfterUnloading(() => (Trader as IDisposable)?.Dispose());

    /// <summary>Windows that go with the scene pay what they owe in their destroy steps, and need the trader until then.</summary>
    private void AfterUnloading(Action action)
    {
        // Wrapped, because an event skips the listeners of a destroyed component.
        if (SceneObject.Scene is { IsLoaded: false } scene) scene.OnUnloaded.AddListener(action.Invoke);
        else action();
    }

    private void SetRegistered(bool value)
    {
        if (trade is null || isRegistered == value) return;
        if (value) trade.RegisterTrader(Trader);
        else trade.UnregisterTrader(Trader);
        isRegistered = value;
    }
}
