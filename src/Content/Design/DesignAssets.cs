/*
 * Registers the id lists and creates the design assets that the rest of the game reads.
 * RegisterIds goes first, because tables and saves refer to ids; Create then gathers the assets of
 * the separate design classes into one list. The registries are built at once, while the tutorial
 * scenarios wait until they are asked for.
 */
using Game.Data.Arena;
using Game.Data.Bonuses;
using Game.Data.Carts;
using Game.Data.Chests;
using Game.Data.Items;
using Game.Data.Locations;
using Game.Data.Modules;
using Game.Data.Params;
using Game.Data.RealEvents;
using Game.Data.RewardRarity;
using Game.Data.Schedule;
using Game.Data.Skins;
using Game.Data.Units;
using Game.Data.Units.Intents;
using Game.Data.Units.Profiles;
using Game.UI.Tutorial;
using Orvelle.Helpers;

namespace Content;

/// <summary>The game's id registries and design assets. Every world gets its own.</summary>
public static class DesignAssets
{
    /// <summary>Must come before any table or save is read.</summary>
    public static void RegisterIds()
    {
        // The root is passed on its own because FloorPlans uses this id for the top module of
        // every lodge.
        Register(new ModuleIds(Modules.Root) { Entries = Modules.All });
        Register(new ParamIds(Params.MoneySoft, Params.Level, Params.UpgradeDuration) { Entries = Params.All });
        Register(new ParamsContainerIds { Entries = ParamsContainers.All });
        Register(new LocationIds { Entries = Locations.All });
        Register(new UnitsGroups { Entries = Groups.All });
        Register(new UnitIds { Entries = Units.All });
        Register(new UnitSkinIds { Entries = UnitSkins.All });
        Register(new ItemIds { Entries = Items.All });
        Register(new JobIds { Entries = Jobs.All });
        Register(new CartIds { Entries = Carts.All });
        Register(new ArenaModeIds { Entries = ArenaModes.All });
        Register(new IntentIds { Entries = Intents.All });
        Register(new TraitIds { Entries = Traits.All });
        Register(new ProfileIds { Entries = Profiles.All });
        Register(new Bonuses { Entries = Perks.All });
        Register(new SkinsIds { Entries = Skins.All });
        Register(new RarityIds { Entries = Rarities.All });
        Register(new ChestsIds { Entries = Chests.All });
        Register(new RealEventIds { Entries = RealEvents.All });

        // Made on first use: it looks at the HUD, which needs the other ids.
        Assets.Register(Scenarios.AssetPath, TutorialDesign.Create);
    }

    /// <summary>What the data scope supplies.</summary>
    public static IReadOnlyList<Asset> Create()
    {
        // Made once and used twice: it is an asset in the list, and the quest factory in
        // LodgeDesign works with it. A second call to Create would give the quests a different
        // object.
        var paramsInfo = ParamDesign.Create();
        return
        [
            paramsInfo,
            .. LodgeDesign.Create(paramsInfo),
            .. RoomDesign.Create(),
            .. UnitDesign.Create(),
            .. CharacterDesign.Create(),
            .. RewardDesign.Create(),
            .. ServiceDesign.Create(),
        ];
    }

    /// <summary>
    /// T is inferred from the argument, and it decides the path, so pass the concrete registry
    /// type. The lambda returns the instance already made, not a new one for each request.
    /// </summary>
    private static void Register<T>(T registry) where T : SingletonAsset<T> => Assets.Register(SingletonAsset<T>.AssetPath, () => registry);
}
