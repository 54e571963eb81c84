/*
 * Shows the gift's amount and words the button by whether rewarded videos are bypassed, redrawing
 * when either changes. A paid button runs Take, which applies the gift and hides the window.
 * Decline hangs on the window having hidden, so it follows a taken gift as well as a plain close.
 */
using Core.Ads;
using Game.Controller.Gifts;
using Game.UI.Rewards;

namespace Game.UI.Gifts;

/// <summary>Offers the gift for the price of its button. However it closes, the wait for the next gift begins.</summary>
public sealed class GiftModal : Component
{
    [Inject] private GiftController gift = null!;
    [Inject] private IModal modal = null!;
    [Inject] private AdsController ads = null!;
    [Inject] private RewardUIEffects rewardParticles = null!;

    /// <summary>Gets the amount as argument 0.</summary>
    public required LocalizeText AmountLabel { get; init; }

    public IReadOnlyList<SceneObject> HideIfNoAds { get; init; } = [];
    public required TradeButton GetMoneyButton { get; init; }
    public required LocalizeText GetButtonLabel { get; init; }
    public required string GetButtonAdsFormat { get; init; }
    public required string GetButtonNoAdsFormat { get; init; }

    public void UpdateUI()
    {
        var isBypassed = ads.IsRewardedVideoBypass.Value;
        // A gift without money is shown as 0.
        AmountLabel.SetArgument(0, gift.Gift.Value.Money?.Amount ?? 0);
        GetButtonLabel.Id = isBypassed ? GetButtonNoAdsFormat : GetButtonAdsFormat;
        foreach (var element in HideIfNoAds)
            element.IsActive = !isBypassed;
    }

    protected override void OnStart()
    {
        modal.ListenHidden(gift.Decline);
        Listen(GetMoneyButton.OnPaid, Take);
        Listen(ads.IsRewardedVideoBypass.OnChanged, UpdateUI);
        Listen(gift.Gift.OnChanged, UpdateUI);
        UpdateUI();
    }

    private void Take()
    {
        gift.Apply();
        modal.Hide();
        // The gift is read again after Apply and Hide, so the effect appears only if it still
        // holds money by then.
        if (gift.Gift.Value.Money is { } money)
            rewardParticles.Spawn(money, 1, isSpawnRewardText: true);
    }
}
