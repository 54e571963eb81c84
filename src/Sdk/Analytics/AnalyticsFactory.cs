/*
 * Turns an analytics service's id into the backend that the current world holds for it. AppsFlyer,
 * Kochava, EngineAnalytics, Tenjin, Dummy and AppMetrica have no case of their own and share
 * DummyAnalytics.
 */
namespace Orvelle.Analytics;

/// <summary>Gives each service's one backend.</summary>
public static class AnalyticsFactory
{
    public static AbstractAnalytics GetWrapperFor(AnalyticsNetwork network) => network switch
    {
        AnalyticsNetwork.Amplitude => World.Current.Get<ProductAnalytics>(),
        AnalyticsNetwork.Facebook => World.Current.Get<SocialAppAnalytics>(),
        AnalyticsNetwork.Orvelle => World.Current.Get<OrvelleAnalytics>(),
        AnalyticsNetwork.Firebase => World.Current.Get<AppAnalytics>(),
        AnalyticsNetwork.Tarnwick => World.Current.Get<TarnwickAnalitycs>(),
        AnalyticsNetwork.Adjust => World.Current.Get<AttributionAnalytics>(),
        _ => World.Current.Get<DummyAnalytics>(),
    };
}
