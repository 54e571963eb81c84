namespace Core.Analytics.Data;

/// <summary>The names and switches of the analytics that every game reports.</summary>
public class AnalyticsInfo : Asset
{
    /// <summary>User properties that are given a value at every start.</summary>
    public IReadOnlyList<PropertyInfo<double>> NumberProperties { get; init; } = [];

    public string EventAppStart { get; init; } = "app_start";
    public string PropAppSessionsCount { get; init; } = "app_sessions_count";
    public string PropAppLifeTime { get; init; } = "app_lifetime";

    /// <summary>Seconds per unit of the lifetime property.</summary>
    public int PropAppLifeTimeUnitRatio { get; init; } = 1;

    public string PropMoneyPrefix { get; init; } = "money";
    public bool LogPropMoneyMax { get; init; }
    public bool LogPropMoneySpend { get; init; }
    public string PropAdsInterstitialCount { get; init; } = "ads_interstitial_count";
    public string PropAdsRewardedCount { get; init; } = "ads_rewarded_count";
}

/// <summary>A user property with a default. A tracked one is saved; any other is only sent.</summary>
public sealed record PropertyInfo<T>(string Name, bool IsTracked, T DefaultValue, PropertyLifetime Lifetime);

public enum PropertyLifetime
{
    /// <summary>Keeps its value across sessions.</summary>
    Unlimited,

    /// <summary>Returns to its default at every start.</summary>
    Session,
}
