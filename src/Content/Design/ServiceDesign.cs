/*
 * Gathers the settings of the services beneath play into one list. Most are fixed values; the
 * clock's address comes from the settings, and Highlight makes the two blinking materials from a
 * colour and a pair of alphas. Analytics is told which groups, jobs and items to follow by id, so
 * a job that changes its role elsewhere must be changed here too.
 */
using Core.Ads;
using Core.Time;
using Core.Trade;
using Engine.Rendering;
using Game.Data;
using Game.Data.Analytics;
using Game.Data.RemoteBalance;

namespace Content;

/// <summary>The settings of the services under the game: clock, trade, videos, analytics, remote configuration and shared style.</summary>
internal static class ServiceDesign
{
    /// <summary>
    /// Settings.Current has to be in place before this call, which reads the clock's address while
    /// building the list.
    /// </summary>
    public static IEnumerable<Asset> Create() =>
    [
        new BuildInfo { VersionCode = "1" },
        new TimeInfo { UrlUnixTime = Settings.Current["unixTimeUrl"] },
        new TradeInfo { CustomTraders = [new TraderAds()], InitialUserMoney = [new MoneyHard(25)] },
        new AdsInfo(),
        new AnalyticsInfo
        {
            GuestsGroup = Groups.Guests,
            GuestsSpecialGroup = Groups.SpecialGuests,
            StaffGroup = Groups.Staff,
            FoodProductionJobId = Jobs.Cooking,
            FoodConsumptionJobId = Jobs.Meal,
            ClothProductionJobId = Jobs.Laundry,
            ClothItemId = Items.Towel,
        },
        new RemoteBalanceInfo { Key = "balance" },
        new RemoveEventConfig { Key = "events", GeneralEventsParameters = new() { IsEnabledAllEvents = true } },
        new StyleInfo
        {
            PositiveTextColor = Color.Hex(0x5FB65A),
            NegativeTextColor = Color.Hex(0xE2574C),
            DarkPositiveTextColor = Color.Hex(0x2F7D32),
            DarkNegativeTextColor = Color.Hex(0xB3362C),
            BlinkSpeed = 5,
            HighlightOwned = Highlight(Color.White, from: 0.05f, to: 0.45f),
            HighlightVacant = Highlight(Color.Hex(0x55C8E8), from: 0.35f, to: 0.75f),
            DurationShow = 0.22f,
            DurationHide = 0.14f,
        },
    ];

    /// <summary>
    /// The material starts at the alpha where the gradient starts, so the two agree before the
    /// first blink. Only the alpha moves: 0.05 to 0.45 for owned, 0.35 to 0.75 for vacant.
    /// </summary>
    private static BlinkingMaterial Highlight(Color color, float from, float to) =>
        new(new Material { IsPlain = true, Color = color.WithAlpha(from) }, new Gradient(color.WithAlpha(from), color.WithAlpha(to)));
}
