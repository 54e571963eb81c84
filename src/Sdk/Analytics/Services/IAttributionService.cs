/*
 * Separates attribution from the library that does it: an implementation takes a configuration,
 * then events by token and ad revenue.
 */
namespace Orvelle.Analytics;

/// <summary>The outside service behind <see cref="AttributionAnalytics"/>.</summary>
public interface IAttributionService
{
    /// <summary>
    /// TarnwickAnalitycs copies this into each record it makes, without checking that Start has
    /// been called.
    /// </summary>
    string DeviceId { get; }

    void ShareWithPartner(string partner, IReadOnlyDictionary<string, string> options);

    void Start(AttributionConfig config);

    void SetEnabled(bool isEnabled);

    void TrackEvent(string token, IReadOnlyDictionary<string, string> callbackParameters);

    /// <summary>Revenue as reported by the mediated ad network.</summary>
    void TrackAdRevenue(AttributedRevenue revenue);
}

/// <summary>
/// A caller that names only the first two gets production mode, with background sending and
/// buffering off.
/// </summary>
public sealed record AttributionConfig(
    string AppToken, string UrlStrategy, bool IsProduction = true, bool SendsInBackground = false, bool BuffersEvents = false);

public sealed record AttributedRevenue(double Amount, string Currency, int Impressions, string Network, string Unit, string Placement);
