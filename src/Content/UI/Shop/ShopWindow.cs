/*
 * Builds the shop dialog: tabs on top, and below them one scrolling list with the sections of all
 * tabs. Build makes the sections from Offers and Chests, pairs each with its tab in a category,
 * and gives the categories and the dividers between the tabs to ShopModal. Each section is a Shelf
 * of cards; OfferCard and ChestCard fill a card's contents, and ForSale gives both kinds their
 * frame and price button. The cards do not take payment themselves.
 */
using Core.Ads;
using Core.Analytics;
using Core.Rewards;
using Core.Trade;
using Core.Trade.UI;
using Core.UI;
using Engine.UI;
using Game.Controller.Skins;
using Game.Controller.TimeTravel;
using Game.Data.Bonuses;
using Game.Data.Chests;
using Game.UI.Shop;
using Orvelle.Localization;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>The shop: a strip of tabs over one long list of sections.</summary>
public static class ShopWindow
{
    /// <summary>
    /// Height of the visible part of the list. The minimum height of the crystals section is
    /// derived from it.
    /// </summary>
    private const float ListHeight = 488;
    private const float BandHeight = 112;

    private static readonly Color Rose = Color.Hex(0xF09A8A);
    private static readonly Color Night = Color.Hex(0x8E86D8);
    private static readonly Color Mint = Color.Hex(0x8FD0A8);
    private static readonly Color Lilac = Color.Hex(0xC2A2EE);

    public static Template Template { get; } = new(Build);

    private static UiObject Build()
    {
        // Kept in variables, like the financial shelf, because each is used twice: inside the
        // managers section and as a category of its own. It is the same object both times, so the
        // modal can find either half of that section.
        var offline = Shelf("shop_offline", Offers.NightShift(), Night)
            .With(new BonusPromo { BonusCategories = [Perks.NightPorter, Perks.Accountant] });
        var financial = Shelf("shop_financial", Offers.Finances(), Coins);
        // The last section cannot scroll above the point where the list ends. At three quarters of
        // 488 it is at least 366 high, so its heading can come within 122 of the top even when the
        // cards alone would be shorter.
        var crystals = Shelf("shop_crystals", Offers.Crystals(), Crystals.Lighter(0.2f))
            .With(Text("shop_no_real_money", TextStyle.Caption).Aligned(Align.Center)).AtLeast(height: ListHeight * 0.75f);
        // This order is used for the tabs, for the sections in the list and for the dividers, so
        // moving an entry moves all three.
        ShopModal.Category[] tabbed =
        [
            new(StoreCategory.Offers, Tab("star", "shop_offers"), Shelf("shop_offers", Offers.Specials(), Rose)),
            new(StoreCategory.Managers, Tab("bank", "shop_managers"), Column(offline, financial).Gap(0)),
            new(StoreCategory.TimeTravel, Tab("clock", "shop_time_travel"), Shelf("shop_time_travel", Offers.TimeTravel(), Mint)),
            new(StoreCategory.SkinChests, Tab("outfits", "shop_chests"), Shelf("shop_chests", Chests.All.Select(ChestCard))),
            new(StoreCategory.Crystals, Tab("money_hard", "shop_crystals"), crystals),
        ];
        // Sections without a button would be dropped here, and the positions of the tabs would no
        // longer match those in tabbed, on which DividersBeside relies. Every entry of tabbed
        // therefore needs a tab.
        List<UiObject> tabs = [.. tabbed.Select(section => section.Button?.Ui).OfType<UiObject>()];
        // A divider hangs on the left edge of each tab but the first, so divider n stands between
        // tabs n and n + 1. Five tabs give four dividers.
        List<SceneObject> dividers = [.. tabs.Skip(1).Select(tab => tab.AddChild(Rounded(Groove, 1).Sized(2, 24).Pin(Align.Left, x: -1)))];
        // The shop begins with the first tab, whose only neighbouring divider is this one.
        dividers[0].IsActive = false;

        // The offline and financial categories are added without a button: they can be looked up
        // by id but have no tab, and so no dividers either. The list column takes its contents
        // from tabbed alone, which already includes both shelves.
        return Dialog(
                "shop_title",
                880,
                Grid(tabs.Count, tabs).Gap(0).Pad(Step / 2).On(CardFace, radius: 16),
                ScrollDown(Column(tabbed.Select(section => section.Content)).Gap(0)).Tall(ListHeight).Ref(out ScrollView list))
            .InHeader(Value(TextStyle.Light with { Size = 22 }).Ref(out Label balance)
                .With(new MoneyIndicator { Money = new MoneyHard(), MoneyText = balance }))
            .Reusable()
            .With(
                new ShopModal
                {
                    ScrollRect = list,
                    ScrollDuration = 0.3f,
                    Categories = [.. tabbed, new(StoreCategory.Offline, null, offline), new(StoreCategory.Financial, null, financial)],
                    SeparatorCategories = [.. tabbed.Select(DividersBeside)],
                },
                new AdsContext { ContextName = "Shop" },
                new AnalyticalBehaviour { StartProperty = "ui_shop_opened", LifetimeProperty = "ui_shop_seconds" });

        // Picks the dividers on both sides of a tab. Tab 2 takes the first three and skips one,
        // leaving dividers 1 and 2. Tab 0 skips a negative number, which skips nothing, and gets
        // divider 0 alone; the last of five, tab 4, gets only divider 3.
        ShopModal.SeparatorCategory DividersBeside(ShopModal.Category section, int tab) =>
            new(section.Id, [.. dividers.Take(tab + 1).Skip(tab - 1)]);
    }

    /// <summary>The tab of the section being read is the one that cannot be clicked.</summary>
    private static Button Tab(string icon, string key) =>
        Centered(Icon(icon, 28), Text(key, TextStyle.Strong)).Tall(40).On(CardFace).Named(key).Clickable().Ref(out Graphic face)
            .With(new ButtonColor { Face = face, Interactable = Looks.Paper with { Face = CardFace }, NonInteractable = Looks.Gold })
            .Require<Button>();

    /// <summary>
    /// Turns offers into cards of one colour and passes them on. Chests skip this step, as their
    /// cards come ready made.
    /// </summary>
    private static UiObject Shelf(string key, IEnumerable<Offer> offers, Color color) =>
        Shelf(key, offers.Select(offer => OfferCard(offer, color)));

    private static UiObject Shelf(string key, IEnumerable<UiObject> cards) => Column(
            Row(Divider().Grow(), Text(key, TextStyle.Heading), Divider().Grow()).Gap(2 * Step).Tall(32),
            Grid(3, cards).Gap(1.5f * Step).Aligned(Align.Top))
        .Pad(new Insets(0, 0, 0, 2 * Step));

    private static UiObject OfferCard(Offer offer, Color color)
    {
        var reward = offer.Reward;
        // A bonus can state its worth at once, so its text is set here. For other rewards the
        // label starts blank and is filled by RewardUI, if it is given the label below.
        var worth = Value(TextStyle.Light with { Alignment = Align.Center }, (reward as BonusRewardInfo)?.GetBonus() ?? "")
            .Ref(out Label worthText);
        var hours = Value(TextStyle.Light with { Size = 16 }).Ref(out Label hoursText);
        // These rewards have no amount to show, so their band gets no pill and the worth label
        // stays out of the card.
        var isSelfEvident = reward is SkinRewardInfo or BonusRewardInfo { Bonus: RemoveAdsBonus };
        var band = Band(color, Icon(offer.Icon, 88).Ref(out Image icon), isSelfEvident ? null : Pill(worth).Colored(Ink));
        // Only time travel is measured in hours. For other rewards the hours label is never
        // placed.
        if (reward is TimeTravelRewardInfo)
            band.With(Chip(Plum, hours).Pin(Align.TopRight, -Step / 2, -Step / 2));

        var blurb = Text($"{offer.Key}_blurb", TextStyle.Caption);
        // Time travel shows its title as hours and its description as worth, a combined reward
        // puts its title in the worth label, and plain money uses the description for it. A bonus
        // gets neither, so the text set above stays. RewardUI listens to the price button, which
        // also receives the clicks on the card. A skin offer must name an outfit in Skins.All,
        // otherwise First throws and the shop is not built.
        return ForSale(offer.Price, band, Text(offer.Key, TextStyle.Heading), blurb, out var price)
            .Named(offer.Key)
            .With(
                new RewardUI
                {
                    RewardInfo = reward,
                    ParamId = reward is TimeTravelRewardInfo ? Params.MoneyGeneration : null,
                    RewardTitle = reward switch { TimeTravelRewardInfo => hoursText, ComplexRewardInfo => worthText, _ => null },
                    RewardDescription = reward is TimeTravelRewardInfo or MoneyRewardInfo ? worthText : null,
                    RewardIcon = icon,
                    TradeButton = price,
                    Button = price.SceneObject.Require<Button>(),
                    CategoryToScroll = StoreCategory.Crystals,
                },
                reward is BonusRewardInfo perk ? new BonusPromo { BonusCategories = [perk.Bonus] } : null,
                reward is SkinRewardInfo outfit ? new SkinPromo { Skin = Skins.All.First(skin => skin.Name == outfit.SkinId) } : null);
    }

    /// <summary>
    /// No price is known while building, so null is passed and ChestLotUI receives the trade
    /// button. The odds table takes the place that the blurb has on an offer.
    /// </summary>
    private static UiObject ChestCard(ChestId chest) => ForSale(
            null,
            Band(Lilac, Picture(88, 88).Ref(out Image icon)),
            Value(TextStyle.Heading).Ref(out Label name),
            PurchaseWindows.OddsTable(out var odds),
            out var price)
        .Named(chest.Name)
        .With(new ChestLotUI
        {
            ChestId = chest,
            NameChest = name,
            Odds = odds,
            ChestIcon = icon,
            TradeButton = price,
            Button = price.SceneObject.Require<Button>(),
        });

    /// <summary>
    /// Null content is accepted, which lets OfferCard leave out the pill without a separate case.
    /// </summary>
    private static UiObject Band(Color color, params IEnumerable<SceneElement?> content) =>
        Centered(content).Tall(BandHeight).Glowing(color);

    /// <summary>A click anywhere on the card is a click on its price, which only checks: the window that opens pays.</summary>
    private static UiObject ForSale(IMoney? money, UiObject band, UiObject name, UiObject details, out TradeButton price)
    {
        // The opener on the button handles a check that fails for lack of money. Notes appear
        // below the button.
        var button = PriceButton(action: TradeButton.TradeAction.NotPay, money: money).NotesBelow()
            .With(new ShopModalOpenerOnTradeFail()).Ref(out price);
        var card = Card(band, name.Aligned(Align.Center), details.Aligned(Align.Top).Grow(), button).Pad(Step).Gap(6).Clickable();
        // The flag goes on the card's own button, which is a different one from the price button
        // inside it.
        card.Require<Button>().IgnoresStrayClicks = true;
        // Raises the price button's click event instead of repeating its work, so the check and
        // its listeners stay in one place.
        return card.OnClick(button.Require<Button>().OnClick.Raise);
    }
}
