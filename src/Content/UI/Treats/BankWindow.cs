/*
 * Builds the window that reports what an absence brought in or cost, and the HUD button for it.
 * Build makes three priced buttons with the factors 0, 2 and 3 and one that just closes, then sets
 * them below the figures, the absence bars and the notes. Controls that change later are caught by
 * Ref or Keep on the way and handed to BankModal. Which note or button shows at a given moment is
 * not decided here.
 */
using Core.Ads;
using Core.Analytics;
using Core.Trade;
using Core.Trade.UI;
using Engine.UI;
using Game.Data;
using Game.UI.Bank;
using Game.UI.Shop;
using Orvelle.Localization;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>The takings of the time that the player was away.</summary>
public static class BankWindow
{
    /// <summary>
    /// Counted in MoneyHard. The button gets its price and its caption key in one PriceButton call,
    /// so a change here reaches the trade itself.
    /// </summary>
    private const int TriplePrice = 15;

    public static Template Template { get; } = new(Build);

    public static UiObject HudButton() => RoundButton("bank", "bank_button").With(new BankButton());

    private static UiObject Build()
    {
        // A factor of 0 is what cancels a loss: -50 times 0 is 0, whereas the factor 2 would make
        // it -100. This button and the doubling one are both paid with MoneyAds under the name
        // "Bank".
        var cancel = Multiply("bank_cancel_loss", new MoneyAds("Bank"), 0);
        var twice = Multiply("bank_multiply", new MoneyAds("Bank"), 2);
        var thrice = Multiply("bank_multiply_price", new MoneyHard(TriplePrice), 3);
        // Added to the scene object of the finished trade button, because Multiply returns the
        // component wrapped with its factor and not the UI object. The two buttons paid with ads
        // get no such item.
        thrice.Button.SceneObject.Add(new AnalyticalTradeButton { ItemId = "bank_triple" });
        var settle = TextButton("bank_settle", Looks.Buy).Closes().Ref(out LocalizeText settleText);
        // Gives the text an array with one argument before BankModal receives it as
        // MultipliedLabel.
        settleText.Arguments = [""];

        // In the stack bankedBar comes after awayBar and so lies over it. Its track is clear,
        // which lets awayBar show wherever bankedBar is not filled. The three priced buttons
        // appear twice, in the bottom row and in MultiplyButtons, and must be the same objects in
        // both.
        return Dialog(
                "bank_title",
                560,
                Row(Picture(72, 72).Ref(out Image mood), Text("bank_title", TextStyle.Heading).Ref(out LocalizeText headline).Grow())
                    .Gap(2 * Step),
                Grid(2, Sum("bank_takings", out var coins), Sum("bank_departures", out var exits)),
                Card(
                    Row(
                        Value(TextStyle.Strong).Ref(out Label away).Grow(),
                        Text("bank_limit", TextStyle.Caption),
                        Value(TextStyle.Strong).Ref(out Label limit)),
                    Stack(
                        Bar(Disabled).Fill().Ref(out Slider awayBar),
                        Bar(Good).Colored(Color.Clear).Fill().Ref(out Slider bankedBar)).Tall(16),
                    Row(Text("bank_limit_hint", TextStyle.Caption).Grow(), ShopLink(StoreCategory.Offline))).Keep(out var absence),
                Note("warning", "bank_loss_hint").Keep(out var lossHint),
                Note("income", "bank_offer").With(ShopLink(StoreCategory.Financial)).Keep(out var offer),
                Note("clock", "bank_unverified").Keep(out var unverified),
                Note("check", "bank_multiplied").Keep(out var multiplied),
                Row(settle.Grow(), cancel.Button.Ui, twice.Button.Ui, thrice.Button.Ui).Stretched().Tall(56))
            .Reusable()
            .With(
                new BankModal
                {
                    Description = headline,
                    DescriptionIcon = mood,
                    PositiveIcon = Sprite.Icon("offer_coins"),
                    NegativeIcon = Sprite.Icon("warning"),
                    PositiveSlider = bankedBar,
                    NegativeSlider = awayBar,
                    GreenFill = Good,
                    RedFill = Bad,
                    PlayerAbsenceSpentPanel = absence,
                    PlayerAbsenceSpent = away,
                    BottomOfferPanel = offer,
                    DurationLabel = limit,
                    RewardSoftLabel = coins,
                    RewardUnitsLabel = exits,
                    MultipliedLabel = settleText,
                    RewardUnitsGroup = Groups.Guests,
                    NeutralRewardTextColor = Muted,
                    PositiveIncome = Toast("bank_message_gain", MessageColors.Good),
                    NegativeIncome = Toast("bank_message_loss", MessageColors.Bad),
                    MultiplyButtons = [cancel, twice, thrice],
                    NegativeHintUI = lossHint,
                    MultipliedUI = multiplied,
                    UnverifiedUI = unverified,
                },
                new BankRewardAnalytics { MoneyParam = Params.MoneySoft });
    }

    /// <summary>
    /// Require takes the TradeButton out of the UI object just built, and the result pairs it with
    /// its factor. The row reaches the object again through Button.Ui.
    /// </summary>
    private static BankModal.MultiplyButton Multiply(string key, IMoney price, float multiplier) =>
        new(PriceButton(money: price, priceKey: key).RefusesWith("bank_refused").Grow().Require<TradeButton>(), multiplier);

    private static UiObject Sum(string key, out Label figure) => Card(
        Text(key, TextStyle.Caption).Aligned(Align.Center),
        Value(TextStyle.Figure with { Size = 34 }).Aligned(Align.Center).Ref(out figure)).Gap(2);

    private static UiObject Note(string icon, string key) => CardRow(Icon(icon), Text(key).Grow());

    /// <summary>
    /// The source name stays "Bank" for both links, so they differ in nothing but the shop section
    /// they open.
    /// </summary>
    private static UiObject ShopLink(StoreCategory section) =>
        IconButton("shop", Looks.Paper, size: 44).With(new ShopModalOpener { Category = section, SourceName = "Bank" });

    /// <summary>
    /// A gain and a loss share the icon and the colour behind it; the key and the background colour
    /// tell them apart.
    /// </summary>
    private static IncomeMessage Toast(string key, Color color) =>
        new() { MessageId = key, Icon = Sprite.Icon("bank"), BackgroundColor = color, BackgroundIconColor = MessageColors.BehindIcon };
}
