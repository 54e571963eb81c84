namespace Orvelle;

/// <summary>The ad networks that a waterfall can name. The numbers in between belong to networks that have no adapter here.</summary>
public enum AdNetwork
{
    OrvelleAds = 0,
    Mediated = 1,
    None = 9,
    Dummy = 13,
    Regional = 14,
}
