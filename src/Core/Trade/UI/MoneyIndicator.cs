using Engine.UI;
using Orvelle.Helpers.Reactive;

namespace Core.Trade.UI;

/// <summary>Shows the saved balance of one currency.</summary>
public sealed class MoneyIndicator : Component
{
    [Inject] private TradeController trade = null!;

    public Label? MoneyText { get; set; }

    /// <summary>Selects the currency and formats the balance. Its amount is overwritten.</summary>
    public required IMoney Money { get; init; }

    public Event<double> OnAmountChanged { get; } = new();

    protected override void OnStart()
    {
        if (trade.Slot.Money.TryGetValue(Money.Currency, out var balance))
        {
            Follow(Money.Currency, balance);
            return;
        }

        // The currency has no saved balance yet, and looking it up with TryGetValue made none. The
        // label shows 0 until the dictionary reports one.
        Listen(trade.Slot.Money.OnItemAdded, Follow);
        Show(0);
    }

    private void Follow(string currency, ReactiveValue<double> balance)
    {
        if (currency != Money.Currency) return;
        Listen(balance.OnChanged, amount =>
        {
            Show(amount);
            OnAmountChanged.Raise(amount);
        });
        // The first value is only shown; OnAmountChanged is left for later changes.
        Show(balance.Value);
    }

    private void Show(double amount)
    {
        Money.Amount = amount;
        MoneyText?.Text = Money.Formatted;
    }
}
