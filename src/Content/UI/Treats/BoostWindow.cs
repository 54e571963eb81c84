/*
 * Builds the HUD button and the window of the timed income multiplier. Both carry an
 * IncomeMultiplierUI, but with different targets: in the HUD a rate chip, a timer badge and a shop
 * button, in the window a rate label and a progress bar. The window's charge button goes to
 * IncomeMultiplierModal, while the lasting offer below it is a separate purchase with its own
 * reward.
 */
using Core.Ads;
using Core.Analytics;
using Core.Rewards;
using Core.Trade.UI;
using Engine.UI;
using Game.Controller.IncomeMultiplier;
using Game.UI.IncomeMultiplier;
using Game.UI.Shop;
using Orvelle.Localization;
using static Content.UI.Skin;
using static Content.UI.UiKit;
using Timer = Core.Time.UI.Timer;

namespace Content.UI;

/// <summary>The income multiplier: its button in the HUD, and the window that charges it.</summary>
public static class BoostWindow
{
    public static Template Template { get; } = new(Build);

    public static UiObject HudButton()
    {
        // Held in a variable because the same object is needed three times below: as a child of
        // the round button, as ShopIndicator, and as the source of the Button for ShopModalOpener.
        var shop = IconButton("plus", Looks.Buy, size: 28).Pin(Align.TopLeft, -10, 10)
            .With(new ShopModalOpener { Category = StoreCategory.Financial, SourceName = "Boost" });
        // Both chips are untouchable, so a press on them goes to the round button beneath. The
        // plus stays touchable and answers for itself.
        return RoundButton("multiplier", "boost_button").With(
            Chip(Plum, Value(TextStyle.OutlinedCaption).Ref(out Label rate)).Pin(Align.TopRight, 12, 8).Untouchable(),
            // A badge of its own, as the rate has, so that neither runs into the other or into the icon.
            Chip(Plum, Text("boost_forever", TextStyle.OutlinedCaption with { Size = 12, Color = Coins }).Ref(out LocalizeText timer))
                .Pin(Align.Bottom, y: Step / 2).Untouchable().Keep(out var timerBadge),
            shop,
            new IncomeMultiplierButton(),
            new IncomeMultiplierUI
            {
                TimerLabel = timer,
                TimerPanel = timerBadge,
                UnlimitedTimerFormat = "boost_forever",
                HideTimerLabelOnExpire = true,
                MaxMultiplierLabel = rate,
                ShopIndicator = shop,
                ShopModalOpener = shop.Require<Button>(),
            });
    }

    private static UiObject Build()
    {
        // Icon, texts, price and reward come from this one offer, so they cannot drift apart. Its
        // key also forms a second one: a key "x" needs the texts "x" and "x_blurb".
        var lasting = Offers.GoodReviews;
        // Built ahead of the dialog because it goes inside the striped bar. The id comes from the
        // controller, which ties the text to the controller's timer.
        var countdown = Text("boost_empty", TextStyle.Outlined with { Outline = 2.25f })
            .With(new Timer { TimerId = IncomeMultiplierController.TimerId });
        return Dialog(
                "boost_title",
                520,
                Centered(Icon("multiplier", 88), Value(TextStyle.Figure with { Size = 48 }).Ref(out Label rate))
                    .Gap(2 * Step).Tall(120).Glowing(Coins),
                Text("boost_desc").Aligned(Align.Center),
                StripedBar(Good, 32, countdown).Ref(out Slider bar),
                PriceButton(money: new MoneyAds("Boost"), priceKey: "boost_charge").Tall(56).Ref(out TradeButton charge),
                CardRow(
                    Icon(lasting.Icon, 48),
                    Column(Text(lasting.Key, TextStyle.Strong), Text($"{lasting.Key}_blurb", TextStyle.Caption)).Gap(0).Grow(),
                    PriceButton(money: lasting.Price).Named(lasting.Key).With(
                        new RewardButton { RewardInfo = lasting.Reward },
                        new AnalyticalTradeButton { ItemId = "bonus" },
                        new ShopModalOpenerOnTradeFail { SourceName = "Boost" })))
            .With(
                new IncomeMultiplierModal { AddTimeButton = charge },
                new IncomeMultiplierUI { TimerProgressBar = bar, MaxMultiplierLabel = rate });
    }
}
