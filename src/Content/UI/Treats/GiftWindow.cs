/*
 * Builds the marker for a gift in the scene, and the window where the player takes the gift or
 * declines it. Overlay passes GiftOverlay the lodge's anchor tag and a template of Marker, and the
 * marker carries the GiftUIOpener. The window is wired to GiftModal, which receives the amount,
 * the take button and the wording for play with and without ads.
 */
using Content.Lodges;
using Core.Ads;
using Core.Analytics;
using Core.Trade.UI;
using Core.UI;
using Engine.UI;
using Game.UI.Gifts;
using Orvelle.Localization;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>The present that Mrs Thistlewick holds out now and then, and its window.</summary>
public static class GiftWindow
{
    /// <summary>The camera size up to which the marker keeps its full size: that of a lodge's first view.</summary>
    private const float FullSizeZoom = 11;

    public static Template Template { get; } = new(Build);

    public static UiObject Overlay() =>
        new UiObject("Gift").With(new GiftOverlay { GiftAnchorTag = Lodge.GiftAnchorTag, GiftUITemplate = new Template(Marker) });

    /// <summary>
    /// The pivot at the bottom makes the marker stand on its anchor point instead of being centred
    /// over it. The touch area is the full 72 units, a little more than the 68 of the disc.
    /// </summary>
    private static UiObject Marker() => new UiObject("Marker") { Pivot = Align.Bottom.ToShare() }.Sized(72).With(
        new HitArea(),
        new WorldAnchor { KeepsClear = true },
        new GiftViewElement { ScaleCameraSize = FullSizeZoom },
        new GiftUIOpener(),
        Popping(Disc(68, Icon("gift", 46), Sparkles(playAtOnce: true).Fill()).Pin(Align.Center)));

    private static UiObject Build()
    {
        var window = Dialog(
            "gift_title",
            440,
            Centered(Popping(Icon("gift", 104)), Text("gift_amount", TextStyle.Figure with { Size = 36 }).Ref(out LocalizeText amount))
                .Gap(2 * Step).Tall(144).Glowing(Coins),
            Text("gift_desc").Aligned(Align.Center),
            Text("gift_video_hint", TextStyle.Caption).Aligned(Align.Center).Keep(out var videoHint),
            Row(
                TextButton("gift_decline").Closes().Keep(out var decline),
                PriceButton(money: new MoneyAds("Gift"), priceKey: "gift_take_video").Grow()
                    .Ref(out TradeButton take).Ref(out LocalizeText takeText))
                .Stretched().Tall(56));
        decline.Require<Button>().IgnoresStrayClicks = true;
        // The event component has to be on the window before its LogEvent can be given to the
        // button, which is why the window is kept in a variable. Closing by some other route does
        // not pass through this handler.
        decline.OnClick(window.Add(new AnalyticalManualEvent { EventName = "gift_declined" }).LogEvent);
        // The button is built with the same key as GetButtonAdsFormat, so its first wording is the
        // one for play with ads.
        return window.Reusable().With(new GiftModal
        {
            AmountLabel = amount,
            HideIfNoAds = [videoHint],
            GetMoneyButton = take,
            GetButtonLabel = takeText,
            GetButtonAdsFormat = "gift_take_video",
            GetButtonNoAdsFormat = "gift_take",
        });
    }
}
