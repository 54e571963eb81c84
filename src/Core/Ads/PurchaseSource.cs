namespace Core.Ads;

/// <summary>Where the player came from to buy something.</summary>
public static class PurchaseSource
{
    /// <summary>As a window's argument, it is added to the name of the window's <see cref="AdsContext"/>.</summary>
    public sealed record Override(string SourceName);
}
