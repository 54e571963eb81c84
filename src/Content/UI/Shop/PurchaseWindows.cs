/*
 * Builds the dialogs around a shop purchase: two that ask for the price, for a reward and for a
 * chest, and two that present what was received, a reward or a new outfit. Each template catches
 * its labels, pictures and buttons in out variables and passes them to its modal component, which
 * supplies the contents. The presenting dialogs end in the same Acknowledgement button. OddsTable
 * makes the list of a chest's chances, both for the chest dialog here and for the chest cards in
 * ShopWindow.
 */
using Core.Analytics;
using Core.Trade.UI;
using Core.UI;
using Engine.UI;
using Game.UI.Rewards;
using Game.UI.Shop;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>The windows that take a price in the shop, and those that present what it bought.</summary>
public static class PurchaseWindows
{
    /// <summary>
    /// One width for all four dialogs, so that the window keeps its size from the price to the
    /// result.
    /// </summary>
    private const float Width = 420;

    /// <summary>No chest holds more rarities than this.</summary>
    private const int OddsLines = 2;

    /// <summary>
    /// The price button is built without a price, which the modal has to supply. Mind the names:
    /// the large middle line goes in as RewardLabel, and the line below it, called description
    /// here, as RewardTitle. The analytics component sits on the button itself, and the modal also
    /// gets a reference to it.
    /// </summary>
    public static Template Reward { get; } = new(() => Dialog(
            "shop_confirm",
            Width,
            Centered(Picture(128, 128).Ref(out Image picture)).Tall(160).Glowing(Coins),
            Value(TextStyle.Figure).Aligned(Align.Center).Ref(out Label worth),
            Value().Aligned(Align.Center).Ref(out Label description),
            PriceButton().Tall(56).Ref(out TradeButton price)
                .With(new AnalyticalTradeButton().Keep(out var spending), new TradeButtonAnalytics(), new RewardPurchaseAnalytics()))
        .With(new RewardModal
        {
            RewardImage = picture,
            RewardTitle = description,
            RewardLabel = worth,
            TradeButton = price,
            TradeButtonAnalytics = spending,
        }));

    /// <summary>
    /// The gift is only the first picture: the modal gets the image as RewardImage. The sparkles
    /// fill the same area as the picture and play as soon as they appear.
    /// </summary>
    public static Template Purchase { get; } = new(() => Dialog(
            "shop_received",
            Width,
            Centered(Popping(Icon("gift", 112).Ref(out Image picture)), Sparkles(playAtOnce: true).Fill(3 * Step))
                .Tall(144).Glowing(Good.Lighter(0.3f)),
            Value(TextStyle.Figure).Aligned(Align.Center).Ref(out Label worth),
            Acknowledgement())
        .With(new PurchaseModal { RewardLabel = worth, RewardImage = picture }));

    /// <summary>
    /// Button, trade button, colours and price label are all taken from the one price button, since
    /// the modal controls each of these aspects. DisableState gives it the look for a chest that
    /// cannot be bought, for which the refusal text says that everything is owned.
    /// </summary>
    public static Template Chest { get; } = new(() => Dialog(
            "shop_confirm",
            Width,
            Centered(Picture(128, 128).Ref(out Image picture)).Tall(160).Glowing(Video.Lighter(0.3f)),
            Value(TextStyle.Figure).Aligned(Align.Center).Ref(out Label name),
            Text("chest_holds").Aligned(Align.Center),
            OddsTable(out var odds).Pad(Step).On(CardFace),
            PriceButton().Tall(56).RefusesWith("chest_all_owned").With(new AnalyticalTradeButton().Keep(out var spending))
                .Ref(out TradeButton price).Ref(out ButtonPlus button).Ref(out ButtonColor colors).Ref(out Label priceText))
        .With(new ChestPopupModal
        {
            NameChest = name,
            Odds = odds,
            PriceText = priceText,
            ChestImage = picture,
            AnalyticalTradeButton = spending,
            TradeButton = price,
            ButtonPlus = button,
            TradeButtonColor = colors,
            DisableState = Looks.Disabled,
        }));

    /// <summary>
    /// The backdrop is the graphic behind the whole picture area, handed over as
    /// BackgroundRarityImage, so Groove is only its first colour. The two chips name the employee
    /// on the left and the rarity on the right.
    /// </summary>
    public static Template NewSkin { get; } = new(() => Dialog(
            "skin_new",
            Width,
            Centered(
                    Popping(Picture(216, 216).Ref(out Image picture)),
                    Sparkles(playAtOnce: true).Fill(3 * Step),
                    Chip(Plum, Value(TextStyle.OutlinedCaption).Ref(out Label group)).Pin(Align.TopLeft, Step, -Step),
                    Chip(Plum, Value(TextStyle.OutlinedCaption).Ref(out Label rarity)).Pin(Align.TopRight, -Step, -Step))
                .Tall(240).On(Groove).Ref(out Graphic backdrop),
            Value(TextStyle.Figure).Aligned(Align.Center).Ref(out Label name),
            Value().Aligned(Align.Center).Ref(out Label slogan),
            Text("skin_new_hint", TextStyle.Caption).Aligned(Align.Center),
            Acknowledgement())
        .With(new NewSkinPopupModal
        {
            EmployeeNameText = group,
            SkinNameText = name,
            SkinRarityText = rarity,
            SloganText = slogan,
            SkinImage = picture,
            BackgroundRarityImage = backdrop,
        }));

    /// <summary>
    /// Returns the table for the layout and, through the out parameter, the ChestOdds that writes
    /// into it. The two belong together, so place the table in the same window as the component
    /// that receives the odds.
    /// </summary>
    internal static UiObject OddsTable(out ChestOdds odds)
    {
        // ChestOdds is given the lists while they are still empty, and the loop below adds to
        // them. Entries with the same index form one line: rarities[1] and chances[1] are the
        // second row.
        List<Label> rarities = [], chances = [];
        odds = new ChestOdds(rarities, chances);
        var table = Column().Gap(2);
        for (var line = 0; line < OddsLines; line++)
        {
            table.With(Row(Value(TextStyle.Strong).Ref(out Label rarity).Grow(), Value().Ref(out Label chance)).Pad((2 * Step, 0)));
            rarities.Add(rarity);
            chances.Add(chance);
        }

        return table;
    }

    /// <summary>It lies where the price did, so the second half of a double click must not dismiss the window unseen.</summary>
    private static UiObject Acknowledgement()
    {
        var button = TextButton("shop_splendid", Looks.Buy).Tall(56).Closes();
        button.Require<Button>().IgnoresStrayClicks = true;
        return button;
    }
}
