/*
 * Checks rewarded videos as a means of payment, the nesting of ad contexts and the interstitial
 * cooldown. The constructor starts the SDK before it creates the services, and the tests then move
 * time by hand through Host. Shown videos and payment results are written to one list, so
 * comparing it checks their order too.
 */
using Core.Ads;
using Orvelle;

namespace Core.Tests.Ads;

public sealed class AdsTests : WorldTest
{
    private readonly Services services;
    private readonly List<string> heard = [];

    public AdsTests()
    {
        Services.StartSdk();
        services = new();
        services.Ads.OnRewardedVideoShowed.AddListener((place, success) => heard.Add($"showed at {place}: {success}"));
        Host.Step();
    }

    [Fact]
    public void A_watched_video_pays_its_price_under_the_prices_own_context()
    {
        // No video is ready straight after the start, so the price must be refused until the wait
        // below ends.
        Assert.False(services.Trade.CanPay(new MoneyAds()));
        Host.RunUntil("a video is ready", () => services.Trade.CanPay(new MoneyAds()));
        using var screen = services.Ads.RetainContext("Shop");

        // The price names "Bank" while the screen holds "Shop": the video counts for "Bank", and
        // "Shop" must be current again afterwards.
        Pay("Bank");
        Host.Run(6);

        Assert.Equal(["paid: True", "showed at Bank: True"], heard);
        Assert.Equal("Shop", services.Ads.CurrentContextName);
        Assert.Equal(1, services.Analytics.Get("ads_rewarded_count"));
    }

    [Fact]
    public void A_video_that_is_broken_off_fails_the_payment_after_a_pause()
    {
        Host.RunUntil("a video is ready", () => services.Ads.IsRewardedVideoAvailable);
        Pay();
        Host.Run(1);

        Scenes.Find<PlaceholderVideo>()?.Close();
        Host.Run(1.5);
        // The whole list is compared, which proves that the payment is still undecided when the
        // failed showing is reported.
        Assert.Equal(["showed at Unknown: False"], heard);
        Host.Run(1);
        Assert.Equal("paid: False", heard[^1]);
        Assert.Equal(0, services.Analytics.Get("ads_rewarded_count"));
    }

    [Fact]
    public void The_bypass_pays_at_once_and_shows_nothing()
    {
        services.Ads.IsRewardedVideoBypass.Value = true;
        Pay();

        // No frame is stepped after Pay, so the result must arrive within the call.
        Assert.Equal(["paid: True"], heard);
    }

    [Fact]
    public void A_context_released_out_of_order_stays()
    {
        var (shop, bank) = (services.Ads.RetainContext("Shop"), services.Ads.RetainContext("Bank"));
        // "Bank" is on top, so this release only logs an error; the next one removes "Bank" and
        // leaves "Shop".
        shop.Dispose();
        bank.Dispose();

        Assert.Equal("Shop", services.Ads.CurrentContextName);
        Assert.Contains(Host.Errors, entry => entry.Message == "AdsController: Top context is 'Bank' while removing 'Shop'");
    }

    [Fact]
    public void Windows_may_go_in_any_order_and_leave_no_context_behind()
    {
        var before = services.Ads.CurrentContextName;
        SceneObject[] windows =
            [.. ((string[])["Shop", "Bank"]).Select(name => new SceneObject(name).With(new AdsContext { ContextName = name }))];
        Array.ForEach(windows, window => window.Spawn(scope: services.Scope));
        // "Shop" goes first although "Bank" was spawned after it, the order that logs an error
        // when contexts are released by hand.
        foreach (var window in windows)
        {
            Host.Step(3);
            window.Destroy();
        }

        Host.Step(4);

        Assert.Equal(before, services.Ads.CurrentContextName);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void An_interstitial_that_did_not_show_still_starts_a_longer_cooldown()
    {
        Host.Advance(45);
        services.Ads.ShowInterstitial();
        Host.Advance(10);
        services.Ads.ShowInterstitial();

        Assert.EndsWith("rest=65.0s/45.0s", Host.Entries[^1].Message);
    }

    /// <summary>
    /// With no place given and no context held, the showing is reported at "Unknown".
    /// </summary>
    private void Pay(string? place = null) => services.Trade.Pay(new MoneyAds(place)).OnResult(success => heard.Add($"paid: {success}"));
}
