/*
 * Drives the shop, the chests and the skin windows by clicks and keys, and compares the purse, the
 * coins and the guests' exits before and after. Parts are found by name in the top window, so a
 * test has to open or close windows in the right order before it looks for one. Where coins are
 * compared, StopTheClock comes first, and since it also sets the coins to 100,000, they are read
 * after it. SectionBeingRead tells where the shop's list stands from the state of its tab buttons.
 */
using Content;
using Content.Headless;
using Core.Ads;
using Core.Extensions;
using Core.Rewards;
using Core.Trade;
using Core.Trade.UI;
using Core.UI;
using Engine.UI;
using Game.Controller.Bank;
using Game.Controller.Bonuses;
using Game.Controller.Skins;
using Game.Data.Bonuses;
using Game.Data.Params;
using Game.Data.Skins;
using Game.UI;
using Game.UI.Modules;
using Game.UI.Shop;
using Game.UI.Skins;
using Game.View.Locations;
using Game.View.Units;
using Orvelle.Localization;

namespace Game.Tests.Screens;

public sealed class ShopWindowTests : SpendingTests
{
    private SkinsController Wardrobe => Game.Get<SkinsController>();

    [Fact]
    public void Every_offer_for_crystals_costs_its_price_once_and_is_delivered()
    {
        // The loop buys one offer after another without earning more, so this sum has to cover the
        // whole shop.
        Earn(5000);
        var shop = OpenShop();
        StopTheClock();
        var bank = Game.Get<BankController>();

        // Cards paid for with a video are left out, as they have no price in crystals to check.
        foreach (var card in Top.FindAllInChildren<RewardUI>().Where(card => card.TradeButton.Money is not MoneyAds))
        {
            // Read again for every card, so that a wrong charge is pinned on the offer that caused
            // it.
            var (crystals, money, exits) = (Game.Crystals, Game.Money, Exits);
            // The coins and guests expected from the offer: the hamper brings one hour of both,
            // offer_coins a quarter of an hour's coins and no guests. Names without a case, such
            // as those of skins, must bring neither.
            var (coins, guests) = card.SceneObject.Name switch
            {
                "offer_hamper" => (Takings(1), bank.GetRewardUnitsExitCount(TimeSpan.FromHours(1), false).Values.Sum()),
                "offer_departures" => (0, bank.GetRewardUnitsExitCount(TimeSpan.FromHours(2), false).Values.Sum()),
                "offer_coins" => (Takings(0.25), 0),
                "bonus_inheritance" => (10_000, 0),
                "offer_takings" => (Takings(1), 0),
                "offer_takings_long" => (Takings(4), 0),
                _ => (0, 0),
            };

            // The first double click may only open the offer's window, which is why the purse is
            // checked before the second one pays. Double clicks are used to show that a hasty
            // player is charged once.
            DoubleClick(ScrolledTo(card.TradeButton.SceneObject).Require<TradeButton>());
            Assert.Equal(crystals, Game.Crystals);
            DoubleClick(Window<RewardModal>().TradeButton);
            // A card may hold several rewards, and each gets a window of its own. Escape uncovers
            // the next one, and after the last the same shop must be on top again.
            foreach (var _ in card.RewardInfo.Enumerate())
            {
                var received = Window<PurchaseModal>();
                Assert.NotEmpty(received.RewardLabel!.Text);
                Assert.Equal(card.RewardIcon.Sprite, received.RewardImage!.Sprite);
                Player.Press(Key.Escape);
            }

            Assert.Same(shop, Window<ShopModal>());
            Assert.Equal((crystals - card.TradeButton.Money!.Amount, exits + guests), (Game.Crystals, Exits));
            // Coins may fall short by a rounding error and exceed the sum by up to 200: for
            // bonus_inheritance a gain from 9,999.99 to 10,200 passes.
            Assert.InRange(Game.Money - money, coins - 0.01, coins + 200);
            // Bonuses and skins can be bought once, so their cards must go inactive, while the
            // other offers stay for sale.
            Assert.Equal(card.RewardInfo is not (BonusRewardInfo or SkinRewardInfo), card.IsActiveAndEnabled);
        }

        Assert.Single(Reported("Store_Purchase"), report => report.Contains("(ID, timetravelmoney_4),(PriceType, Crystal),(Type, Time)"));

        // Called inside the loop for the card at hand, so the expected sum follows an income that
        // earlier purchases have changed.
        double Takings(double hours) => bank.GetRewardMoney(TimeSpan.FromHours(hours), true)[0].Amount;
        Assert.All(Perks.All, perk => Assert.True(Game.Get<BonusesController>().IsActive(perk)));
        Assert.Equal(Perks.All.Count, Scenes.FindAll<BonusView>().Count());
        Assert.DoesNotContain(Wardrobe.GetLockedSkins(), skin => skin.SkinId == Skins.JanitorWizard);
        // The shop is opened anew to show that sold bonuses and skins are also missing from a
        // fresh list, not just hidden in the old one.
        CloseAll();
        OpenShop();
        Assert.DoesNotContain(Top.FindAllInChildren<RewardUI>(), card => card.RewardInfo is BonusRewardInfo or SkinRewardInfo);
    }

    [Theory]
    [InlineData(true, 10)]
    [InlineData(false, 0)]
    public void Crystals_are_given_for_a_whole_video_only(bool toTheEnd, int gain)
    {
        var crystals = Game.Crystals;
        // WatchVideo waits for a video too, but after the offer has been clicked. This wait has
        // one ready before the shop opens.
        Game.RunUntil("a video has loaded", () => Game.Get<AdsController>().IsRewardedVideoAvailable);
        OpenShop();
        Player.Click(ScrolledTo(Part("offer_crystals")));

        WatchVideo(Window<RewardModal>().TradeButton, toTheEnd);

        Assert.Equal(crystals + gain, Game.Crystals);
        Assert.Equal(toTheEnd, Top.Find<PurchaseModal>() is not null);
        Assert.Null(Scenes.Find<RewardModal>());
    }

    [Fact]
    public void Hours_of_takings_pay_what_their_window_shows_at_the_click_though_the_income_rises_while_it_is_open()
    {
        Earn(500);
        OpenShop();
        StopTheClock();
        var card = Top.FindAllInChildren<RewardUI>().Single(card => card.SceneObject.Name == "offer_takings");
        DoubleClick(ScrolledTo(card.TradeButton.SceneObject).Require<TradeButton>());
        var offer = Window<RewardModal>();
        var before = offer.RewardLabel!.PlainText.Trim();

        // Raises the income behind the open window. The short run that follows lets the label
        // catch up before it is read.
        Game.Location.RootModule.AddEffect("Windfall", new ParamEffect(Params.MoneyGeneration, isMultiplier: false, 5000));
        Game.Run(0.1);
        var written = offer.RewardLabel!.PlainText.Trim();
        // Read after the income has risen and just before the click, so with the clock stopped the
        // difference is the payment alone.
        var money = Game.Money;
        DoubleClick(offer.TradeButton);

        Assert.NotEqual(before, written);
        Assert.Equal($"+{(Game.Money - money).ToPostfixNotation()}", written);
        Assert.Equal(written, Window<PurchaseModal>().RewardLabel!.PlainText.Trim());
    }

    [Fact]
    public void An_hour_away_brings_the_huds_hourly_income_once_for_each_lodge_hour_it_is()
    {
        var hud = Scenes.Find<HUDModal>()!.SceneObject.FindChild("Figures/money_soft")!;
        // Parts without a label count as empty text, and Single fails unless exactly one text in
        // the group ends this way.
        var income = hud.SelfAndDescendants().Select(part => part.Find<Label>()?.PlainText ?? "").Single(text => text.EndsWith(" an hour"));
        OpenShop();
        var card = Part("offer_takings").Require<RewardUI>();

        var hours = Game.Get<Game.Data.Schedule.ScheduleInfo>().TimeSpeed;
        // Takes the number out of the text: "+120 an hour" gives 120. At a TimeSpeed of 2 the
        // offer would then have to read +240. A figure shortened with a postfix would make the
        // parse throw.
        var perHour = double.Parse(income.Split(' ')[0].TrimStart('+'));
        Assert.Equal($"+{(perHour * hours).ToPostfixNotation()}", card.RewardDescription!.PlainText.Trim());
    }

    [Fact]
    public void Escaping_or_quitting_before_the_price_is_paid_costs_nothing()
    {
        var crystals = Game.Crystals;
        OpenShop();
        // The second way out starts where the first one ended, so Escape has to lead back to the
        // shop. The relaunch also shows that the purse is unchanged in the restarted game.
        foreach (var leave in (Action[])[() => Player.Press(Key.Escape), () => Game.Relaunch()])
        {
            Window<ShopModal>();
            Player.Click(ScrolledTo(Part("offer_coins")));
            Window<RewardModal>();
            leave();
            Assert.Equal(crystals, Game.Crystals);
        }
    }

    [Fact]
    public void Each_tab_brings_its_section_up_and_an_offer_beyond_the_purse_leads_to_the_crystals()
    {
        var shop = OpenShop();
        // Going backwards ends on the first section with a tab. The wizard offer is then clicked
        // without scrolling, so it has to be within reach from there.
        foreach (var section in shop.Categories.Where(section => section.Button is not null).Reverse())
        {
            Player.Click(section.Button!);
            Assert.Equal(section.Id, SectionBeingRead());
            Assert.All(shop.SeparatorCategories.Single(own => own.Id == section.Id).Separators, divider => Assert.False(divider.IsActive));
        }

        Player.Click(Part("offer_wizard"));

        // The shop that is already open has to move its list to the crystals, not put a second
        // shop on top.
        Assert.Equal(StoreCategory.Crystals, SectionBeingRead());
        Assert.Single(Scenes.FindAll<ShopModal>());
    }

    [Fact]
    public void Why_a_trunk_beyond_the_purse_is_refused_leaves_its_odds_in_sight()
    {
        // Paying exactly what is there leaves zero crystals, so the trunk's price is out of reach.
        Game.Get<TradeController>().Pay(new MoneyHard(Game.Crystals));
        OpenShop();
        var trunk = ScrolledTo(Part(Chests.WoodenChest.Name)).Require<ChestLotUI>();

        Player.Click(trunk.TradeButton);
        Game.Run(0.5);

        var note = (UiObject)(trunk.TradeButton.SceneObject.FindInChildren<ButtonToolTip>()?.ToolTip.SceneObject
            ?? throw new InvalidOperationException("No note"));
        // The note has to be almost fully faded in, at 0.8 or more, or the overlap check below
        // would say nothing about what the player sees.
        Assert.Equal(1, note.Require<UiGroup>().Alpha, 0.2);
        Assert.All(
            trunk.Odds.SkinRarityText.Concat(trunk.Odds.DropChanceText).Select(line => ((UiObject)line.SceneObject).ScreenRect),
            line => Assert.False(note.ScreenRect.Overlaps(line), $"The note at {note.ScreenRect} covers the odds at {line}"));
    }

    [Fact]
    public void Hurrying_the_builders_without_crystals_leads_to_the_crystals()
    {
        // The purse is emptied before the build is ordered, so the finish button is pressed with
        // no crystals at all.
        Game.Get<TradeController>().Pay(new MoneyHard(Game.Crystals));
        Game.Run(0.5);
        var window = Tap<ModuleConstructionModal>(Modules.Bathroom);
        Player.Click(window.BuildButton);
        Game.Run(1);

        Player.Click(window.FinishButton);

        Assert.Equal(StoreCategory.Crystals, SectionBeingRead());
    }

    [Fact]
    public void A_chest_costs_its_price_once_and_the_staff_wear_its_skin_when_it_is_picked()
    {
        FullHouse.FitOut(level: 1);
        CloseAll();
        Earn(200);
        // The skin is drawn by chance, so the test learns which one was won by comparing the
        // locked skins before and after the purchase.
        var (crystals, locked) = (Game.Crystals, Wardrobe.GetLockedSkins());

        DoubleClick(OpenChest().TradeButton);

        var won = Assert.Single(locked.Except(Wardrobe.GetLockedSkins()));
        // A purchase that went through twice would take 160 crystals instead of 80.
        Assert.Equal((crystals - 80, won.GetTitle()), (Game.Crystals, Window<NewSkinPopupModal>().SkinNameText.Text));
        CloseAll();
        var badge = Hud.FindInChildren<UnlockSkinBadge>()!;
        Assert.True(badge.IsShown);

        Open<SkinsModal>("outfits");
        // Collected while the skins window is on top, since the click below opens another one.
        // Limiting them to the skin's group lets the last check show that it is the one selected
        // there.
        var cards = Top.FindAllInChildren<SkinCardUI>().FindAll(card => card.Skin.Group == won.Group);
        Player.Click(ScrolledTo(cards.Single(card => card.Skin == won).SceneObject));
        Player.Click(Window<SkinModal>().SelectButton);

        Assert.Contains(Scenes.FindAll<SkinView>(), gnome => gnome.Skin == won);
        Assert.Equal([won], cards.Where(card => card.Selected.IsActiveAndEnabled).Select(card => card.Skin));
        Assert.False(badge.IsShown);
    }

    [Theory]
    [InlineData("offer_wizard")]
    [InlineData("WoodenChest")]
    public void The_price_comes_back_when_nothing_is_left_to_give(string offer)
    {
        Earn(300);
        var crystals = Game.Crystals;
        OpenShop();
        Player.Click(ScrolledTo(Part(offer)));
        // The two offers open different windows, so the button is looked up through their common
        // base type.
        var price = Window<CanvasModal>().SceneObject.FindInChildren<TradeButton>()!;
        // Unlocks the remaining skins while the price is already on show, so the click that
        // follows has nothing left to deliver.
        Wardrobe.GetLockedSkins().ForEach(skin => Wardrobe.TryUnlockSkin(skin));

        Player.Click(price);

        Assert.Equal(crystals, Game.Crystals);
        CloseAll();
        Assert.False(OpenChest().TradeButton.IsInteractable);
    }

    [Fact]
    public void Paging_goes_round_and_a_locked_skin_leads_to_the_chests()
    {
        Open<SkinsModal>("outfits");
        var first = Game.Get<SkinsInfo>().All[0];
        Player.Click(ScrolledTo(Top.FindAllInChildren<SkinCardUI>().Single(card => card.Skin == first).SceneObject));
        var window = Window<SkinModal>();

        // One step left of the first skin wraps round to the last, which has to be locked for the
        // rest of the test to work.
        Player.Click(Part("arrow_left"));
        Assert.Same(Game.Get<SkinsInfo>().All[^1].Icon, window.Portrait.Icon.Sprite);
        Assert.Equal(window.Portrait.LockedString, window.Portrait.Title.Text);
        Game.Run(0.5);
        Player.Click(window.SelectButton);

        Assert.Equal(StoreCategory.SkinChests, SectionBeingRead());
        Assert.False(window.IsAlive());
    }

    private ShopModal OpenShop() => OpenFromHud<ShopModal>("Extras/shop");

    private ChestPopupModal OpenChest()
    {
        OpenShop();
        Player.Click(ScrolledTo(Part(Chests.WoodenChest.Name)));
        return Window<ChestPopupModal>();
    }

    /// <summary>
    /// The tab of the section in view is the one that can't be pressed. Single throws if no tab or
    /// more than one is in that state, and the shop has to be the top window.
    /// </summary>
    private StoreCategory SectionBeingRead() =>
        Window<ShopModal>().Categories.Single(section => section.Button is { Interactable: false }).Id;
}
