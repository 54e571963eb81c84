using Core.Trade;
using Core.Trade.UI;

namespace Core.Analytics;

/// <summary>Reports what the trade button beside it has bought.</summary>
public sealed class AnalyticalTradeButton : Component
{
    [Inject] private IAnalyticsController analytics = null!;

    public string? ItemId { get; set; }

    /// <summary>The currencies to report; all when empty.</summary>
    public IReadOnlyList<string> Currencies { get; init; } = [];

    public void Trade(IMoney price)
    {
        if (string.IsNullOrWhiteSpace(ItemId)) return;
        if (Currencies.Count > 0 && !Currencies.Contains(price.Currency)) return;
        analytics.LogEvent($"{price.Currency.ToLowerInvariant()}_spent", ("price", price.Amount), ("item", ItemId));
    }

    protected override void OnCreate()
    {
        if (SceneObject.Find<TradeButton>() is { } button) Listen(button.OnPaid, Trade);
    }
}
