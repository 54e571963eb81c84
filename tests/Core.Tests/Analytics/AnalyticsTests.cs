/*
 * Checks what the counters hold after restarts, payments and the end of a screen, by reading them
 * back with Get and by searching the log for the events.
 */
using Core.Analytics;
using Core.Analytics.Data;
using Core.Trade;
using Orvelle;

namespace Core.Tests.Analytics;

public sealed class AnalyticsTests : WorldTest
{
    /// <summary>
    /// Builds a new object at each use, so the two runs do not share one.
    /// </summary>
    private static AnalyticsInfo Info => new()
    {
        LogPropMoneyMax = true,
        LogPropMoneySpend = true,
        NumberProperties = [new("lasting", true, 1, PropertyLifetime.Unlimited), new("per_session", true, 1, PropertyLifetime.Session)],
    };

    [Fact]
    public void Sessions_time_played_and_lasting_properties_add_up_across_runs()
    {
        var first = new Services(analytics: Info).Analytics;
        first.Inc("lasting");
        first.Inc("per_session");
        Host.Run(3.5);

        Host.Restart();
        var second = new Services(analytics: Info).Analytics;
        Host.Run(2.5);

        // Both counters got the same Inc, but only the unlimited one keeps it, 2 against 1. Each
        // run adds its whole seconds: 3.5 and 2.5 give 3 + 2 = 5, not 6.
        Assert.Equal((2, 1, 5), (second.Get("lasting"), second.Get("per_session"), second.Get("app_lifetime")));
        Assert.Contains(Host.Entries, entry => entry.Message.Contains("Event (forced) generated: app_start[(session, 2),"));
    }

    [Fact]
    public void Spending_and_the_highest_balance_reach_the_analytics_service()
    {
        Services.StartSdk();
        Host.Step(10);
        OrvelleLocator.UserPrivacyData.Answers.ShowPersonalized = true;
        var services = new Services(analytics: Info);
        Host.Run(10);

        services.Trade.Pay(new MoneySoft(60));
        services.Trade.Earn(new MoneySoft(50));

        // The balance goes from 100 to 40 and then 90, so earning must not move the maximum, nor
        // reduce the 60 spent.
        Assert.Equal((60, 100), (services.Analytics.Get("money_soft_spend"), services.Analytics.Get("money_soft_max")));
        Assert.Contains(
            Host.Entries, entry => entry.Message.StartsWith("Analytics (product)") && entry.Message.Contains("money_soft_spend"));
    }

    [Fact]
    public void A_screen_counts_its_showings_and_its_seconds_until_it_is_gone()
    {
        var services = new Services();
        var screen = new SceneObject().With(new AnalyticalBehaviour { StartProperty = "shown", LifetimeProperty = "seconds" });
        screen.Spawn(scope: services.Scope);
        Host.Run(1.15);
        screen.Destroy();
        // A counter still running after the screen is destroyed would reach 2 here, at 2.15
        // seconds.
        Host.Run(1);

        Assert.Equal((1, 1), (services.Analytics.Get("shown"), services.Analytics.Get("seconds")));
    }
}
