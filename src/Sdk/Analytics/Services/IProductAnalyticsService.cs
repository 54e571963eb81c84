/*
 * Separates ProductAnalytics from the library behind it, which it starts only for a permitted
 * country.
 */
namespace Orvelle.Analytics;

/// <summary>The outside service behind <see cref="ProductAnalytics"/>.</summary>
public interface IProductAnalyticsService
{
    string Name { get; }
    string DeviceId { get; }

    void Start(string apiKey, bool trackSessions, bool optOut);

    void SetOptOut(bool optOut);

    void SetUserProperties(Properties properties);

    void LogEvent(string name, Properties? properties);

    /// <summary>
    /// ProductAnalytics passes a quantity of 1, so the price is the whole amount.
    /// </summary>
    void LogRevenue(string productId, int quantity, double price, string revenueType, Properties properties);
}
