/*
 * Builds the container that holds one owned location's controllers. Init stores the location and
 * starts the build, during which Configure registers the location's own objects, then the unit
 * controllers and the economy. Once the container is built, a callback ties rewards and garbage to
 * the location's activation. Init has to be called for each scope, since nothing is built on
 * creation.
 */
using Core.Messaging;
using Core.Rewards;
using Game.Controller.Bank;
using Game.Controller.Bonuses;
using Game.Controller.Carts;
using Game.Controller.FightingArena;
using Game.Controller.Garbage;
using Game.Controller.Gifts;
using Game.Controller.IncomeMultiplier;
using Game.Controller.Items;
using Game.Controller.ModuleResearch;
using Game.Controller.Quests;
using Game.Controller.Units.Battles;
using Game.Controller.Units.Infirmary;
using Game.Controller.Units.Intents;
using Game.Controller.Units.Isolator;
using Game.Controller.Units.Necessities;
using Game.Controller.Units.Profiles;
using Game.Controller.Units.Visiting;

namespace Game.Controller.Locations;

/// <summary>The controllers of one owned location. They run until the game ends, whether or not the location's scene is loaded.</summary>
public sealed class LocationScope : SceneScope
{
    private LocationController? location;

    /// <summary>
    /// A build on creation would reach Configure before Init had stored the location, and throw.
    /// </summary>
    protected override bool BuildsOnCreate => false;

    public void Init(LocationController served)
    {
        location = served;
        SceneObject.Name = served.Info.Id.Name;
        Build();
    }

    protected override void Configure(ScopeBuilder builder)
    {
        var served = location ?? throw new InvalidOperationException($"{nameof(Init)} builds this scope.");
        builder.Instance(served);
        // The location's parts are registered one by one so that constructors can ask for just
        // what they use, as GarbageController does with LocationSlot, and all share the same save.
        builder.Instance(served.Slot);
        builder.Instance(served.Info);
        builder.Instance(served.Info.Id);
        builder.Instance(served.RootModule).AsInterfaces();
        builder.Singleton<BroadcastMessenger<GameMessage>>().AsInterfaces();
        builder.EntryPoint<ScheduleController>();
        builder.EntryPoint<DayCycleController>();
        RegisterUnits(builder);
        RegisterEconomy(builder);
        // Resolving has to wait until the container is complete, hence the callback.
        builder.OnBuilt(scope =>
        {
            var (rewards, garbage) = (scope.Resolve<RewardsController>(), scope.Resolve<GarbageController>());
            // Passing IsActive sets the state at once, so a location that is already being played
            // does not wait for its next activation. Both controllers get the same value, and
            // garbage stops gathering time when the location is left.
            served.OnActivated.AddListener(isActive => rewards.IsEnabled = garbage.IsEnabled = isActive, served.IsActive);
        });
    }

    private static void RegisterUnits(ScopeBuilder builder)
    {
        builder.EntryPoint<UnitsController>();
        builder.EntryPoint<IntentsController>();
        builder.EntryPoint<BattlesController>();
        builder.EntryPoint<InfirmaryController>();
        builder.EntryPoint<ItemsController>();
        builder.EntryPoint<CartsController>();
        builder.EntryPoint<ProfilesController>();
        builder.EntryPoint<VisitingController>();

        // It starts after the units' controller, and so finds the restored units.
        builder.EntryPoint<IsolatorController>();
        builder.RegisterCoupleFactory(TraitController.CreateCouples());
        builder.Singleton<NecessitiesController>();
        // Has no start step of its own: the callback in Configure resolves it, and IsEnabled
        // drives it from then on.
        builder.Singleton<GarbageController>();
    }

    private static void RegisterEconomy(ScopeBuilder builder)
    {
        builder.EntryPoint<BankController>();
        builder.Singleton<ConstructionsController>().Eager();
        builder.Singleton<BonusesController>();
        builder.Singleton<RewardsController>();
        builder.Singleton<GiftController>();
        builder.Singleton<QuestsController>();
        // Its constructor does all the wiring to the timer and the bonuses, so it has to be
        // created for the multiplier to work, even if no other controller asks for it.
        builder.EntryPoint<IncomeMultiplierController>();
        builder.EntryPoint<ResearchController>();
        // Its work begins in Start, which an entry point gets called; without that call it would
        // neither follow the arena's job nor find its module.
        builder.EntryPoint<FightingArenaController>();
    }
}
