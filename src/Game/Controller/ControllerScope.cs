/*
 * Registers the game-wide controllers, the save's slots and the factories that pair an info type
 * with its controller. Building is put off: OnStart launches BuildWhenReadyAsync, which waits for
 * the SDK, the storage and, if asked, the remote tables, and then calls Build. The order is needed
 * because Configure reads the loaded state from the parent scope's Storage.
 */
using Core.Ads;
using Core.Audio;
using Core.Controls;
using Core.Messaging;
using Core.RemoteConfig;
using Core.Rewards;
using Core.Time;
using Core.Trade;
using Game.Controller.Analytics;
using Game.Controller.Bonuses;
using Game.Controller.Quests;
using Game.Controller.RealEvents;
using Game.Controller.Skins;
using Game.Controller.TimeTravel;
using Game.Controller.Tutorial;
using Game.Controller.Units.Profiles;
using Orvelle.Persistence;

namespace Game.Controller;

/// <summary>The controllers of the game as a whole. The scope builds once the publisher's SDK, the tables and the save are ready.</summary>
public sealed class ControllerScope : SceneScope
{
    /// <summary>Also waits for tables that are being fetched.</summary>
    public bool WaitForRemoteData { get; init; }

    /// <summary>
    /// Leaves the build to BuildWhenReadyAsync; at creation the save may not be loaded yet.
    /// </summary>
    protected override bool BuildsOnCreate => false;

    private Scope DataScope => Parent ?? throw new InvalidOperationException($"{nameof(ControllerScope)} belongs under the data scope.");

    /// <summary>
    /// Not awaited; the token ends the waiting if the scope is destroyed first.
    /// </summary>
    protected override void OnStart() => BuildWhenReadyAsync(DestroyToken).Forget();

    protected override void Configure(ScopeBuilder builder)
    {
        RegisterSlots(builder, DataScope.Resolve<Storage>());
        RegisterCouples(builder);
        builder.Singleton<StrictMessenger<RewardMessage>>().AsInterfaces();
        if (SceneObject.FindInChildren<AudioController>() is { } audio)
            builder.Instance(audio);
        builder.Singleton<AdsController>();
        builder.EntryPoint<AnalyticsController>();
        builder.EntryPoint<TradeController>();
        builder.EntryPoint<InputController>();
        builder.Singleton<RemoteBalanceController>().Eager();
        builder.Singleton<RemoteBalanceUpdateController>().Eager();
        builder.Singleton<TimeController>();
        builder.Singleton<LocationsController>();
        builder.Singleton<TutorialController>();
        builder.Singleton<SkinsController>();
        builder.Singleton<ProfilesAvailabilityController>();
        builder.Singleton<RealEventsController>().Eager();
    }

    private static void RegisterSlots(ScopeBuilder builder, Storage storage)
    {
        // A guard against building too early: without a state there are no slots to register, and
        // the controllers take theirs by constructor.
        var state = storage.State ?? throw new InvalidOperationException("The save has not been loaded.");
        foreach (var type in storage.SlotsFactory.UniqueSlotTypes)
        {
            // Each slot is registered under its own type, so a constructor can ask for it
            // directly; types without a slot in the state are left out.
            if (state.Get(type) is { } slot)
                builder.Instance(type, slot);
        }

        // For code that learns the slot type at run time.
        builder.Instance<SlotsResolver>(state.Get);
    }

    /// <summary>
    /// Each pair tells the container which controller to make for an info object, for example
    /// BonusRewardController for a BonusRewardInfo. A new kind of reward, entity or bonus needs its
    /// pair in one of these factories.
    /// </summary>
    private static void RegisterCouples(ScopeBuilder builder)
    {
        builder.RegisterCoupleFactory(RewardsController.CreateCouples()
            .Register<BonusRewardInfo, BonusRewardController>()
            .Register<SkinRewardInfo, SkinRewardController>()
            .Register<TimeTravelMoneyRewardInfo, TimeTravelMoneyRewardController>()
            .Register<TimeTravelReformRewardInfo, TimeTravelReformRewardController>());
        builder.RegisterCoupleFactory(IEntity.CreateCouples());
        builder.RegisterCoupleFactory(IBonusController.CreateCouples());
        RealEventsController.RegisterCouples(builder);
    }

    private async Routine BuildWhenReadyAsync(CancellationToken token)
    {
        // Without a checker in place there is nothing to wait for, and the method goes on at once.
        await (SDKInitChecker.Instance?.WaitInitAsync(token) ?? Routine.Completed);
        var tables = WaitForRemoteData ? DataScope.ResolveAll<RemoteData>() : [];
        // Tables that are ready are filtered out, since waiting for the next raise of an event
        // that has already passed could hang the build. The list is filled at once, so no await
        // falls between the check and the subscription.
        List<Routine> waits = [.. tables.Where(table => !table.IsReady).Select(table => table.OnDataReady.NextRaise(token).ToRoutine())];
        if (DataScope.Resolve<Storage>() is { IsInitialized: false } storage)
            waits.Add(storage.OnInitialized.NextRaise(token));
        if (waits.Count > 0)
        {
            await Wait.All(waits);
            // After a wait, the build starts a frame later rather than in the middle of the event
            // that ended it; if everything was ready, it follows directly.
            await Wait.Frame(token);
        }

        Build();
    }
}
