using Core.UI;
using Engine.UI;
using Game.UI;
using Game.UI.Bank;
using Game.UI.Gifts;
using Game.UI.Params;
using Game.UI.Rewards;
using Game.UI.Units;
using Game.UI.Units.Battles;

namespace Content.UI;

/// <summary>Everything that is drawn over a lodge. A lodge's scene lists <see cref="Template"/> among its subscopes.</summary>
public static class LodgeInterface
{
    /// <summary>What follows things in the scene is drawn under the HUD.</summary>
    private const int OverlaysOrder = 100;

    public static Template Template { get; } = new(Build);

    /// <summary>The windows that are opened by the type of a screen on their root.</summary>
    private static IReadOnlyList<ModalInfo> Windows =>
    [
        RoomWindows.Construction,
        RoomWindows.Upgrade,
        ResearchWindows.Research,
        NewRoomNotices.Room,
        NewRoomNotices.Area,
        StaffWindow.Template,
        UnitWindow.Template,
        NeedsWindow.Template,
        ProfilesWindow.Template,
        BrawlWindow.Template,
        QuestScreens.Archive,
        LocationWindows.Lodges,
        LocationWindows.AllGuestBooks,
        LocationWindows.OneGuestBook,
        StatisticsWindow.Template,
        EventScreens.Ended,
        BankWindow.Template,
        GiftWindow.Template,
        BoostWindow.Template,
        ShopWindow.Template,
        PurchaseWindows.Reward,
        PurchaseWindows.Purchase,
        PurchaseWindows.Chest,
        PurchaseWindows.NewSkin,
        SkinWindows.All,
        SkinWindows.One,
        ScheduleWindow.Template,
        SettingsWindows.Settings,
        SettingsWindows.Language,
        SettingsWindows.Feedback,
        SettingsWindows.Quit,
        LessonWindows.Speech,
        LessonWindows.Area,
        LessonWindows.Cutscene,
    ];

    /// <summary>The rooms that open a window of their own when tapped.</summary>
    private static IReadOnlyList<UIScope.IModuleModal> OwnWindows =>
    [
        new UIScope.SimpleModal(Modules.Kitchen, KitchenWindow.Template),
        new UIScope.SimpleModal(Modules.WardenQuarters, GuardHouseWindow.Template),
        new UIScope.SimpleModal(Modules.EngineeringBureau, ResearchWindows.Workshop),
        new UIScope.SimpleModal(Modules.FightingArena, ArenaWindow.Template),
    ];

    /// <summary>What hangs over the scene, back to front. Each fills the screen.</summary>
    private static IEnumerable<UiObject> Overlays() =>
    [
        UnitOverlayTemplates.Layer(),
        RoomOverlays.Layer(),
        GiftWindow.Overlay(),
    ];

    /// <summary>What watches the lodge and opens windows or sends toasts. Each gets an object of its own, and can be injected.</summary>
    private static IReadOnlyList<Component> Services() =>
    [
        new UnitSummaryOpener(),
        new BattlesUI(),
        new BankUI(),
        new GiftUI(),
        NewRoomNotices.Announcer(),
        new ParamsUITargetProvider(),
        new LodgeSoundscape
        {
            RoomBuilt = LodgeSounds.Build,
            FurnitureUpgraded = LodgeSounds.Upgrade,
            QuestClaimed = LodgeSounds.Quest,
            CoachComing = LodgeSounds.Bell,
            BrawlStarted = LodgeSounds.Brawl,
        },
    ];

    private static SceneObject Build()
    {
        var services = Services();
        var rewards = RewardEffects.Layer();
        return new SceneObject("Interface").With(
            new UIScope
            {
                ModalsInfo = new ModalsInfo { InitialModal = Hud.Template, Modals = Windows },
                ModulesModals = OwnWindows,
                Injectables = [.. services, rewards.Require<RewardUIEffects>(), rewards.Require<RewardUIEffectsCanvas>()],
            },
            new SceneObject("Services").With(services.Select(service => new SceneObject(service.GetType().Name).With(service))),
            new UiObject("Overlays").With(new UiLayer { SortingOrder = OverlaysOrder }, new SceneLabelsGiveWay(), new ControlsKeptClear())
                .With(Overlays().Select(overlay => overlay.Fill())),
            rewards);
    }
}
