using Core.Ads;
using Core.Rewards;
using Core.Trade;
using Game.Controller.Skins;
using Game.Controller.TimeTravel;
using Game.Data.Bonuses;

namespace Content.UI;

/// <summary>One thing for sale. Its name and its blurb are the texts <paramref name="Key"/> and "<paramref name="Key"/>_blurb".</summary>
internal sealed record Offer(string Key, string Icon, IRewardInfo Reward, IMoney Price);

/// <summary>What the shop sells, by section. Each call makes new offers, since a reward is injected by the window that shows it.</summary>
internal static class Offers
{
    public static Offer GoodReviews => Perk(Perks.GoodReviews, "offer_reviews", crystals: 500);

    public static Offer[] Specials() =>
    [
        new("offer_hamper", "offer_hamper", new ComplexRewardInfo(Takings(1), Departures(1)), new MoneyHard(70)),
        new("offer_wizard", "offer_wizard", new SkinRewardInfo(Skins.JanitorWizard.Name), new MoneyHard(300)),
        Perk(Perks.PeaceAndQuiet, "offer_quiet", crystals: 900),
    ];

    public static Offer[] NightShift() =>
        [Perk(Perks.NightPorter, "offer_porter", crystals: 120), Perk(Perks.Accountant, "offer_accountant", crystals: 300)];

    public static Offer[] Finances() =>
    [
        new("offer_coins", "offer_coins", Takings(0.25f), new MoneyHard(20)),
        Perk(Perks.Inheritance, "offer_inheritance", crystals: 50),
        GoodReviews,
    ];

    public static Offer[] TimeTravel() =>
    [
        new("offer_takings", "offer_hourglass", Takings(1), new MoneyHard(60)),
        new("offer_takings_long", "offer_cuckoo", Takings(4), new MoneyHard(200)),
        new("offer_departures", "offer_suitcase", Departures(2), new MoneyHard(100)),
    ];

    public static Offer[] Crystals() =>
    [
        new("offer_crystals", "offer_crystals", new MoneyRewardInfo(new MoneyHard(10)), new MoneyAds()),
        new("offer_tips", "offer_tips", new ComplexRewardInfo(new MoneyRewardInfo(new MoneyHard(5)), Takings(0.05f)), new MoneyAds()),
    ];

    private static Offer Perk(Bonus bonus, string icon, int crystals) =>
        new(bonus.ToLocalizationId(), icon, new BonusRewardInfo(bonus), new MoneyHard(crystals));

    /// <summary>Coins in proportion to the lodge's income, so that an offer is worth its price in every lodge.</summary>
    private static TimeTravelMoneyRewardInfo Takings(float hours) => new(hours) { TargetParam = Params.MoneySoft };

    private static TimeTravelReformRewardInfo Departures(int hours) => new(hours) { TargetParam = Params.Recovery };
}
