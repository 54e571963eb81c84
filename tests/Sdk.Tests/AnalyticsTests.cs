/*
 * Checks which analytics services receive an event, a user property or a revenue record, and when.
 * The services are told apart by the host's log, where each writes lines starting with "Analytics
 * (name)", so most tests launch, send something and count or split those lines. The log outlives
 * Host.Restart, which lets a test add up reports over several runs. Consent is granted in the
 * constructor, and identifiers must be set before the launch that should see them.
 */
using Orvelle;
using static Orvelle.AnalyticsNetwork;

namespace Sdk.Tests;

public sealed class AnalyticsTests : SdkTest
{
    private static readonly AdImpression Video = new(AdFormatLabels.Rewarded, "net", 0.5, null, AdFormatLabels.Rewarded, "");

    /// <summary>
    /// Grants consent through the native manager; without it only the attribution service would be
    /// reached.
    /// </summary>
    public AnalyticsTests() => Native.ManagerAnswer = true;

    [Theory]
    [InlineData(true, "product app social attribution")]
    [InlineData(false, "attribution")]
    public void Consent_decides_which_services_are_reached(bool consent, string reached)
    {
        Native.ManagerAnswer = consent;
        Identifiers["adjust_events"] = """{"built": "built"}""";
        LaunchAndStart();
        Plugin.SendEvent("built", [Amplitude, Firebase, Facebook, AppsFlyer, Adjust, AnalyticsNetwork.Orvelle], ("room", 2));

        // Splitting at the brackets leaves the service name in second place: "Analytics (app):
        // event built" gives "app".
        var services = Logged("Analytics (").Where(line => line.Contains("event built")).Select(line => line.Split('(', ')')[1]);
        Assert.Equal(reached, string.Join(' ', services));
        // The native library gets its record with or without consent.
        Assert.Equal(["built|room: 2; "], Native.Events);
        Assert.Equal(consent, AppAnalytics.RemoteConfigFetched);
        Assert.Single(Logged($"Analytics (attribution): enabled {(consent ? "true" : "false")}"));
    }

    [Fact]
    public void No_network_means_product_analytics_and_no_pairs_mean_no_event()
    {
        LaunchAndStart();
        Plugin.SendEvent("plain", Array.Empty<AnalyticsNetwork>());
        Plugin.SendEvent("empty", Amplitude, Array.Empty<(string, object)>());

        Assert.Equal(["Analytics (product): event plain"], Logged("Analytics (product): event"));
    }

    /// <summary>
    /// The list is matched without regard to case, blanks or the empty entry after the last comma.
    /// The second launch swaps the list for "us", yet both countries keep their first decision:
    /// "fr" starts twice, "us" not at all.
    /// </summary>
    [Theory]
    [InlineData("fr", true)]
    [InlineData("us", false)]
    public void The_country_decides_once_whether_product_analytics_may_run(string country, bool runs)
    {
        (Native.Sim, Identifiers["amplitude_countries"]) = (country, " DE , fr,");
        LaunchAndStart();
        Host.Restart(away: TimeSpan.FromDays(1));
        Identifiers["amplitude_countries"] = "us";
        LaunchAndStart();

        Assert.Equal(runs ? 2 : 0, Logged("Analytics (product): start").Count);
    }

    /// <summary>
    /// Counted from the first start, 23 hours is too early, 30 falls on the next day and 49 is too
    /// late. The third launch, straight after the second, shows that the report is not repeated.
    /// </summary>
    [Theory]
    [InlineData(23, 0)]
    [InlineData(30, 1)]
    [InlineData(49, 0)]
    public void Retention_is_reported_once_and_only_on_the_day_after_the_first_start(int hoursAway, int reports)
    {
        foreach (var away in new[] { 0, hoursAway, 0 })
        {
            Host.Restart(TimeSpan.FromHours(away));
            LaunchAndStart();
            Host.Run(2);
        }

        Assert.Equal(reports, Logged("Analytics (app): event retention_1").Count);
    }

    [Fact]
    public void Videos_count_towards_milestones_and_extra_properties_ride_on_one_record_only()
    {
        Identifiers["adjust_events"] = """{"rew_3": "third"}""";
        LaunchAndStart();
        ProductAnalytics.SetImpressionEventDataParam("place", "bank");
        for (var i = 0; i < 4; i++)
            Plugin.CallOnImpressionDataUpdate(Video);

        // Four videos reach the milestones 1 and 3, while 2 and 4 give no event.
        Assert.Equal(["rew_1", "rew_3"], Logged("Analytics (app): event rew_").Select(line => line.Split(' ')[^1]));
        Assert.Single(Logged("Analytics (attribution): event third"));
        // The extra property is used up by the first of the four revenue records.
        Assert.Equal([true, false, false, false], Logged("Analytics (product): revenue").Select(line => line.Contains("bank")));
        Assert.Contains("\"currency\":\"Null\"", Logged("Analytics (app): event ecommerce_purchase")[0]);
    }

    [Fact]
    public void Five_minutes_of_play_are_summed_over_runs_and_reported_once()
    {
        Identifiers["adjust_events"] = """{"play_5min": "five"}""";
        Host.FrameSeconds = 0.25;
        // Select is lazy, so the four runs take place only when ToList is called below. Their sums
        // are 200, 290, 320 and 350 seconds; the third passes 300 and reports, the fourth adds
        // nothing.
        var reports = new[] { 200, 90, 30, 30 }.Select(seconds =>
        {
            Host.Restart();
            Launch();
            Host.Run(seconds);
            return Logged("Analytics (attribution): event five").Count;
        });

        Assert.Equal([0, 0, 1, 1], reports.ToList());
    }

    [Fact]
    public void App_analytics_cuts_user_properties_to_the_service_s_limits()
    {
        LaunchAndStart();
        Plugin.SetUserProperty(new string('k', 30), new string('v', 40), Firebase);

        // The 30-letter name is cut to 24 characters and the 40-letter value to 36.
        Assert.Single(Logged($"Analytics (app): user {new string('k', 24)} \"{new string('v', 36)}\""));
    }
}
