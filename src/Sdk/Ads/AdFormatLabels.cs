namespace Orvelle;

/// <summary>What analytics calls each ad format.</summary>
public static class AdFormatLabels
{
    public const string Banner = "af_banner";
    public const string Interstitial = "af_interstitial";
    public const string Rewarded = "af_rewarded";
}
