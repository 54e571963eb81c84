namespace Core.Ads;

/// <summary>How often interstitials may be shown.</summary>
public sealed class AdsInfo : Asset
{
    public TimeSpan InterstitialCooldown { get; init; } = TimeSpan.FromSeconds(45);

    public bool RewardedVideoResetsInterstitialCooldown { get; init; }
}
