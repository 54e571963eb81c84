namespace Orvelle;

/// <summary>The analytics service that a call is meant for.</summary>
public enum AnalyticsNetwork
{
    /// <summary>Product analytics: the game's main target.</summary>
    Amplitude = 0,
    AppsFlyer = 1,

    /// <summary>The social network's app events.</summary>
    Facebook = 2,
    Kochava = 3,
    EngineAnalytics = 4,

    /// <summary>The publisher's native library.</summary>
    Orvelle = 5,
    Tenjin = 6,
    Dummy = 7,

    /// <summary>App analytics, with remote configuration.</summary>
    Firebase = 8,
    AppMetrica = 9,

    /// <summary>The publisher's own service.</summary>
    Tarnwick = 10,

    /// <summary>Install attribution.</summary>
    Adjust = 11,
}
