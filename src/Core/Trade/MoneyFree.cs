/*
 * Stands for a price that stays 0 whatever is assigned to it: the Amount setter logs a warning and
 * drops the value.
 */
using Newtonsoft.Json;
using Orvelle.Localization;

namespace Core.Trade;

/// <summary>The price of something that costs nothing.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class MoneyFree : IMoney
{
    /// <summary>
    /// TradeController compares a currency with this to choose a TraderFree.
    /// </summary>
    public const string Currency = "Free";

    string IMoney.Currency => Currency;

    public double Amount
    {
        get => 0;
        set => Log.Warning($"Trying to set value {value} to {nameof(MoneyFree)}");
    }

    public string Formatted => $"<style={Currency}>{Localizator.Get(nameof(MoneyFree))}</style>";

    public IMoney Clone() => new MoneyFree();
}
