using Game.Data.Bonuses;

namespace Content;

/// <summary>The lasting bonuses that the shop sells.</summary>
public static class Perks
{
    public static readonly BankBonus NightPorter = new(nameof(NightPorter)) { Hours = 2 };
    public static readonly BankBonus Accountant = new(nameof(Accountant)) { Hours = 6 };

    /// <summary>It switches the video multiplier off for good, so it must be worth at least as much.</summary>
    public static readonly IncomeBonus GoodReviews = new(nameof(GoodReviews)) { Rate = 2 };

    public static readonly MoneyBonus Inheritance = new(nameof(Inheritance)) { Money = ParamDesign.Coins(10_000) };
    public static readonly RemoveAdsBonus PeaceAndQuiet = new(nameof(PeaceAndQuiet));

    public static IReadOnlyList<Bonus> All { get; } = [NightPorter, Accountant, GoodReviews, Inheritance, PeaceAndQuiet];
}
