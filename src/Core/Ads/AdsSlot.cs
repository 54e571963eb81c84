/*
 * Stores the two bypass flags that AdsController exposes and checks before showing an ad.
 */
using Newtonsoft.Json;
using Orvelle.Helpers.Reactive;
using Orvelle.Persistence;

namespace Core.Ads;

/// <summary>Which ads the player is spared.</summary>
public sealed class AdsSlot : Slot, IResettable
{
    [JsonProperty]
    public ReactiveValue<bool> BypassRewarded { get; } = new();

    [JsonProperty]
    public ReactiveValue<bool> BypassInterstitial { get; } = new();

    public void Reset(DataPriority priority)
    {
        // A reset below User priority leaves both flags as they are.
        if (priority < DataPriority.User) return;
        BypassRewarded.Value = false;
        BypassInterstitial.Value = false;
    }
}
