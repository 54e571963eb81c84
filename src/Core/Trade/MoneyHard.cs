/*
 * Keeps a whole amount and lets code that knows only IMoney read and write it as a double.
 */
using Newtonsoft.Json;

namespace Core.Trade;

/// <summary>A whole number of crystals.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class MoneyHard(int amount = 0) : IMoney
{
    public const string Currency = "Hard";

    string IMoney.Currency => Currency;

    [JsonProperty("amount")]
    public int Amount { get; set; } = amount;

    double IMoney.Amount
    {
        get => Amount;
        // Rounds amounts from zero up to the nearest whole: 2.6 + 0.5 = 3.1 is cut to 3.
        set => Amount = (int)(value + 0.5);
    }

    public string Formatted => $"<style={Currency}>{Amount}</style>";

    public IMoney Clone() => new MoneyHard(Amount);
}
