using Core.Trade;
using Orvelle.Localization;

namespace Core.Ads;

/// <summary>A price that is paid by watching a rewarded video.</summary>
public sealed class MoneyAds(string? context = null) : IMoney
{
    public const string Currency = "Ads";

    [Inject] private AdsController? ads = null;

    /// <summary>Names the ad's place while this price is being paid; when blank, the screen's own context does.</summary>
    public string? Context { get; set; } = context;

    string IMoney.Currency => Currency;

    public double Amount
    {
        get => 0;
        set => Log.Warning($"Trying to set value {value} to {nameof(MoneyAds)}");
    }

    public string Formatted => ads?.IsRewardedVideoBypass.Value == true
        ? $"<style=AdsBypass>{Localizator.Get("MoneyAds_AdsBypass")}</style>"
        : $"<style=Ads>{Localizator.Get("MoneyAds")}</style>";

    public IMoney Clone() => (IMoney)MemberwiseClone();
}
