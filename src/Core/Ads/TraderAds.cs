/*
 * Turns the outcome of a rewarded video into a trade result, and names the ad's place meanwhile if
 * the price has one.
 */
using Core.Trade;

namespace Core.Ads;

/// <summary>Pays by showing a rewarded video.</summary>
public sealed class TraderAds : ITrader
{
    private const float FailureDelaySeconds = 1;

    [Inject] private AdsController ads = null!;

    public string Currency => MoneyAds.Currency;
    public EventBase OnChanged => ads.OnRewardedVideoAvailabled;

    public bool CanPay(IMoney price) => ads.IsRewardedVideoBypass.Value || ads.IsRewardedVideoAvailable;

    public void Earn(IMoney earning)
    {
    }

    public void Pay(IMoney price, ITradeResultHandler reactionHandler)
    {
        var place = (price as MoneyAds)?.Context;
        var context = string.IsNullOrWhiteSpace(place) ? null : ads.RetainContext(place);
        ads.ShowRewardedVideo(() => FinishAsync(true).Forget(), () => FinishAsync(false).Forget());

        async Routine FinishAsync(bool success)
        {
            // Not awaited, so a context still covered by another does not delay the result. A null
            // context passes through without effect.
            ads.ReleaseInTurn(context).Forget();
            // Only a failure is reported late.
            if (!success) await Wait.RealSeconds(FailureDelaySeconds);
            reactionHandler.SetResult(success);
        }
    }
}
