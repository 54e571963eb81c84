/*
 * Keeps one reactive balance per currency, which GetMoney makes on first use, beside two flags
 * that TradeController reads at its start to hand out each initial gift once.
 */
using Newtonsoft.Json;
using Orvelle.Helpers.Reactive;
using Orvelle.Persistence;

namespace Core.Trade;

/// <summary>The saved balances, and whether the initial money has been given.</summary>
public sealed class TradeSlot : Slot, IResettable
{
    [JsonProperty("$")]
    public ReactiveDictionary<string, ReactiveValue<double>> Money { get; } = [];

    [JsonProperty]
    public ReactiveValue<bool> AppMoneyGiven { get; } = new();

    [JsonProperty]
    public ReactiveValue<bool> UserMoneyGiven { get; } = new();

    /// <summary>Runs in place of clearing the balances.</summary>
    public Action<TradeSlot, DataPriority>? CustomMoneyReset { get; set; }

    /// <summary>
    /// True also when there are no balances at all; the two flags do not count.
    /// </summary>
    public override bool IsInitial => Money.Values.All(balance => balance.Value == 0);

    public ReactiveValue<double> GetMoney(string currency) => Money.GetOrCreate(currency);

    public void Reset(DataPriority priority)
    {
        CustomMoneyReset?.Invoke(this, priority);
        if (priority < DataPriority.App) return;
        if (CustomMoneyReset is null) Money.Clear();
        AppMoneyGiven.Value = false;
        // An App reset leaves this flag set, so TradeController does not give the user's money
        // again.
        if (priority >= DataPriority.User) UserMoneyGiven.Value = false;
    }
}
