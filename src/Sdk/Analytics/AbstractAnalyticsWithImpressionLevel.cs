namespace Orvelle.Analytics;

/// <summary>A backend that is also told of each paid ad impression.</summary>
public abstract class AbstractAnalyticsWithImpressionLevel : AbstractAnalytics
{
    /// <param name="item">The ad network's name.</param>
    /// <param name="title">One of <see cref="AdFormatLabels"/>.</param>
    public abstract void TrackRevenue(string item, double revenue, string currency, string title);
}
