/*
 * Each class pairs one figure with the way to show it. Format puts that figure into a localized
 * template, and a null template gives the figure alone, or an empty string where the bonus has
 * none.
 */
using Core.Trade;
using Orvelle.Localization;

namespace Game.Data.Bonuses;

/// <summary>The bank pays for a longer absence.</summary>
public sealed class BankBonus(string name) : Bonus(name)
{
    public float Hours { get; init; } = 1;

    public TimeSpan Duration => TimeSpan.FromHours(Hours);

    public override string Format(string? format, string valueSeparator) => string.Format(
        format ?? "{0}",
        $"<sprite name=\"time\" tint=1>{valueSeparator} +{Hours:F0}{Localizator.Get("hours")} {Localizator.Get("offline")}");
}

/// <summary>The hourly income is multiplied.</summary>
public sealed class IncomeBonus(string name) : Bonus(name)
{
    public float Rate { get; init; } = 1;

    /// <summary>
    /// Shows the gain and not the factor: a Rate of 1.2 appears as 20 percent, and the default of 1
    /// as 0.
    /// </summary>
    public override string Format(string? format, string valueSeparator) =>
        string.Format(format ?? "{0}", $"<sprite name=\"money_soft\">{valueSeparator} +{Rate - 1:P0}");
}

/// <summary>A sum that is earned once.</summary>
public sealed class MoneyBonus(string name) : Bonus(name)
{
    public required IMoney Money { get; init; }

    /// <summary>
    /// An empty template counts as a missing one here, so the sum still shows.
    /// </summary>
    public override string Format(string? format, string valueSeparator) =>
        string.IsNullOrEmpty(format) ? Money.Formatted : string.Format(format, Money.Formatted);
}

/// <summary>What costs a video succeeds without one.</summary>
public sealed class RemoveAdsBonus(string name) : Bonus(name)
{
    public override string Format(string? format, string valueSeparator) => format ?? "";
}
