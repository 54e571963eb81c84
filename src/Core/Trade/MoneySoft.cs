/*
 * Carries a double amount that is saved as it is and goes through ToPostfixNotation only for
 * display.
 */
using Core.Extensions;
using Newtonsoft.Json;

namespace Core.Trade;

/// <summary>An amount of the plain soft balance.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class MoneySoft(double amount = 0) : IMoney
{
    public const string Currency = "Soft";

    string IMoney.Currency => Currency;

    [JsonProperty("amount")]
    public double Amount { get; set; } = amount;

    public string Formatted => $"<style={Currency}>{Amount.ToPostfixNotation()}</style>";

    /// <summary>
    /// A new object, so changing the copy's Amount leaves this one alone.
    /// </summary>
    public IMoney Clone() => new MoneySoft(Amount);
}
