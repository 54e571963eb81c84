/*
 * Builds the object graph that tests of time, trade, ads and analytics share. Construction first
 * opens a storage with one slot per area, then puts the slots, settings and controllers into one
 * root scope, from which the properties resolve. Building a second instance after a host restart
 * reads back what the first one saved, which is how tests imitate the next run. StartSdk is
 * separate and prepares the plugin and its templates for tests that need them.
 */
using Core.Ads;
using Core.Analytics;
using Core.Analytics.Controller;
using Core.Analytics.Data;
using Core.Messaging;
using Core.Rewards;
using Core.Time;
using Core.Trade;
using Orvelle;
using Orvelle.Analytics;
using Orvelle.Persistence;

namespace Core.Tests;

/// <summary>The core services of one run, wired as a game wires them, on the current world's save folder.</summary>
internal sealed class Services
{
    /// <summary>
    /// Settings left out become defaults; pass a TimeInfo with a URL, for instance, to have the
    /// clock ask a server.
    /// </summary>
    public Services(TimeInfo? time = null, AnalyticsInfo? analytics = null)
    {
        var storage = new Storage { SecurityKey = "test-key" };
        storage.InitBegin()
            .AddSlot(() => new TimeSlot())
            .AddSlot(() => new TradeSlot())
            .AddSlot(() => new AdsSlot())
            .AddSlot(() => new AnalyticsSlot())
            .AddDistributor(new LocalDistributor(1, ".slot"))
            .InitEnd();

        Scope = Scope.CreateRoot(builder =>
        {
            // A slot the storage does not return is null, and OfType leaves it out of the
            // registration.
            Slot?[] slots = [storage.Get<TimeSlot>(), storage.Get<TradeSlot>(), storage.Get<AdsSlot>(), storage.Get<AnalyticsSlot>()];
            // The variable is typed as the base Slot, so AsSelf is needed to register each slot
            // under its own type.
            foreach (var slot in slots.OfType<Slot>()) builder.Instance(slot).AsSelf();
            builder.Instance(time ?? new TimeInfo());
            builder.Instance(analytics ?? new AnalyticsInfo());
            builder.Instance(new AdsInfo());
            builder.Instance(new TradeInfo
            {
                CustomTraders = [new TraderAds()],
                InitialAppMoney = [new MoneySoft(100)],
                InitialUserMoney = [new MoneyHard(5)],
            });
            builder.RegisterCoupleFactory(RewardsController.CreateCouples());
            builder.Singleton<StrictMessenger<RewardMessage>>().AsInterfaces();
            builder.Singleton<RewardsController>();
            builder.Singleton<TimeController>();
            builder.Singleton<AdsController>();
            builder.EntryPoint<TradeController>();
            builder.EntryPoint<AnalyticsController<AnalyticsInfo, AnalyticsSlot>>();
        });
    }

    public Scope Scope { get; }
    /// <summary>
    /// Resolved from the scope at each access; as the controllers are singletons, repeated reads
    /// give the same one.
    /// </summary>
    public TimeController Time => Scope.Resolve<TimeController>();
    public TradeController Trade => Scope.Resolve<TradeController>();
    public AdsController Ads => Scope.Resolve<AdsController>();
    public IAnalyticsController Analytics => Scope.Resolve<IAnalyticsController>();
    /// <summary>
    /// Read from the trade slot at each access, so take it again after a purchase or reward.
    /// </summary>
    public (double Soft, double Hard) Balances => (Trade.Slot.GetMoney(MoneySoft.Currency), Trade.Slot.GetMoney(MoneyHard.Currency));

    /// <summary>Must come before the services, which keep the first plugin they find.</summary>
    public static void StartSdk()
    {
        // The ids are placeholders, kept at two levels: shared parameters and those of one
        // platform.
        const string identifiers = """
            {
              "params": { "amplitude": "local" },
              "platforms": [{ "platform": "google_play", "params": { "admob_rewarded_main": "local" } }]
            }
            """;
        Assets.Register(OrvelleIDSettings.AssetPath, () => new OrvelleIDSettings { JsonString = identifiers });
        Assets.Register(AttributionAnalytics.TemplatePath, () => new Template(() => new SceneObject()));
        Assets.Register(OrvelleConsentDialog.TemplatePath, () => new Template(() =>
            new SceneObject().With(new OrvelleConsentDialog { PrivacyDialog = new(), PersonalizationDialog = new() })));
        Assets.Register(
            PlaceholderVideo.TemplatePath, () => new Template<PlaceholderVideo>(() => new SceneObject().With(new PlaceholderVideo())));
        // Spawned last, once the settings and templates it may look for are registered.
        new SceneObject().With(new OrvellePlugin { AdsInitDelay = 1 }).Spawn();
    }
}
