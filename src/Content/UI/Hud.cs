using Orvelle.Localization;
using Core.Trade;
using Core.Trade.UI;
using Engine.UI;
using Game.Data.Params;
using Game.UI;
using Game.UI.Locations;
using Game.UI.Messages;
using Game.UI.Modules;
using Game.UI.Params;
using Game.UI.Settings;
using Game.UI.Shop;
using Game.UI.Units;
using Game.UI.Units.Necessities;
using Game.UI.Units.Profiles;
using static Content.UI.Skin;
using static Content.UI.UiKit;

namespace Content.UI;

/// <summary>The bottom window: figures along the top, quests down the left, buttons at the bottom right. The middle stays free.</summary>
public static class Hud
{
    // The names of its regions. The tutorial finds things by paths such as "Buttons/staff".
    public const string Figures = nameof(Figures);
    public const string Clock = nameof(Clock);
    public const string Quests = nameof(Quests);
    public const string Extras = nameof(Extras);
    public const string Buttons = nameof(Buttons);
    public const string Countdowns = nameof(Countdowns);

    /// <summary>The tutorial points at this button while one of its own windows covers the HUD, so it never fades.</summary>
    public const string StaffButton = "staff";

    private const float Margin = 12;
    private const float PillHeight = 48;
    private const float AlertWidth = 640;
    private const float ToastWidth = 272;
    /// <summary>How far up the bottom rows of buttons reach.</summary>
    public const float AboveBottomRow = 112;

    /// <summary>How far down the top bar of figures reaches.</summary>
    public const float BelowTopBar = 2 * Margin + 56;

    private static readonly Color Alarm = Color.Hex(0xFF9E94);

    public static Template Template { get; } = new(Build);

    /// <summary>At the top right, left to right.</summary>
    private static IEnumerable<UiObject> ClockCorner() =>
    [
        ScheduleWindow.HudClock(),
        IconButton("settings", Looks.Paper).Opens<SettingsModal>(),
    ];

    /// <summary>Down the left, under the figures.</summary>
    private static IEnumerable<UiObject> QuestColumn() =>
    [
        QuestScreens.Panel(),
    ];

    /// <summary>At the bottom left, left to right: the treats, and what is only there now and then.</summary>
    private static IEnumerable<UiObject> ExtrasRow() =>
    [
        RoundButton("shop", "shop_title").With(new ShopModalOpener { Category = StoreCategory.Offers }),
        BoostWindow.HudButton(),
        BankWindow.HudButton(),
        EventScreens.Strip(),
    ];

    /// <summary>At the bottom right, left to right. Each is named after its icon.</summary>
    private static IEnumerable<UiObject> ButtonRow(UiObject research) =>
    [
        LocationWindows.HudButton(),
        RoundButton("statistics", "statistics_title").Opens<StatisticsModal>(),
        research,
        SkinWindows.HudButton(),
        RoundButton("profiles", "profiles_title").Opens<ProfilesModal>().With(Dot().With(new AvailableProfileBadge())),
        RoundButton("needs", "needs_title").Opens<UnitsNecessitiesModal>(),
        RoundButton(StaffButton, "staff").Opens<UnitsStaffModal>().With(Dot().With(new UnitsEmptyBadge { Group = Groups.Staff })),
    ];

    private static IEnumerable<UiObject> FigurePills() =>
    [
        Figure("money_soft", Column(
                Readout("{0}", TextStyle.Light, new ParamReadout { ParamId = Params.MoneySoft }),
                Readout("hud_per_hour", TextStyle.LightCaption,
                    new ParamReadout { ParamId = Params.MoneyGeneration, IsSigned = true, AlarmColor = Alarm }))
                .Gap(-2))
            .AtLeast(width: 160).With(new ParamUITarget { ParamId = Params.MoneySoft, IsDefault = true }),
        Figure("money_hard", Value(TextStyle.Light).Ref(out Label crystals))
            .With(new MoneyIndicator { Money = new MoneyHard(), MoneyText = WithoutIcons(crystals) },
                new ParamUITarget { ParamId = Params.Hard }),
        Share("guests", Params.GuestsCount, Params.GuestsCapacity, alarm: null).With(new ParamUITarget { ParamId = Params.Recovery }),
        Share("energy", Params.Energy, Params.EnergyCapacity, Alarm).Clickable(notesBelow: true)
            .With(new UpgradeModuleButton { Module = Modules.PowerHouse }),
        Share("water", Params.Water, Params.WaterCapacity, Alarm).Clickable(notesBelow: true)
            .With(new UpgradeModuleButton { Module = Modules.WaterWorks }),
    ];

    private static SceneObject Build()
    {
        var quests = Column(QuestColumn()).Stretched(false).Aligned(Align.TopLeft).Pin(Align.TopLeft, Margin, -BelowTopBar).Named(Quests);
        var extras = Row(ExtrasRow()).Gap(2 * Step).Aligned(Align.BottomLeft).Pin(Align.BottomLeft, Margin, 2 * Margin).Named(Extras);
        var research = ResearchButton();
        var buttons = Row(ButtonRow(research)).Gap(2 * Step).Pin(Align.BottomRight, -Margin, 2 * Margin).Named(Buttons)
            .With(new ButtonActivator { ModuleId = Modules.EngineeringBureau, ActivateElements = [research] });
        var countdowns = UnitOverlayTemplates.Countdowns();
        SceneObject[] fading = [quests, countdowns, extras];
        var back = new BackButtonModalReaction();
        back.Reactions.AddListener(back.ShowQuit);
        return Window("HUD").With(
            new HUDModal(),
            back,
            new DisappearWhenModalObscured { GroupsToFade = [.. fading.Select(part => part.Find<UiGroup>() ?? part.Add(new UiGroup()))] },
            Toasts(),
            SavingAlert(),
            AfreshAlert(),
            Row(FigurePills()).Pin(Align.TopLeft, Margin, -Margin).Named(Figures),
            Row(ClockCorner()).Aligned(Align.TopRight).Pin(Align.TopRight, -Margin, -Margin).Named(Clock),
            quests,
            countdowns,
            extras,
            buttons);
    }

    /// <summary>It appears with the workshop, and leads there. Until then it takes no place in its row.</summary>
    private static UiObject ResearchButton() =>
        RoundButton("research", "research_title").Inactive().With(new UpgradeModuleButton { Module = Modules.EngineeringBureau });

    private static UiObject Figure(string icon, UiObject value) =>
        Pill(Icon(icon, 36), value).Pad(new Insets(Step, 2 * Step, 0, 0)).Tall(PillHeight).AtLeast(width: 104).Named(icon);

    private static UiObject Share(string icon, ParamId used, ParamId limit, Color? alarm) =>
        Figure(icon, Readout("{0}/{1}", TextStyle.Light, new ParamReadout { ParamId = used, LimitId = limit, AlarmColor = alarm }));

    private static UiObject Readout(string key, TextStyle style, ParamReadout source) => Text(key, style).With(source);

    /// <summary>A pill has its own, larger icon.</summary>
    private static Label WithoutIcons(Label label)
    {
        label.Styles = null;
        return label;
    }

    /// <summary>Under the top bar, in the middle, while nothing is saved.</summary>
    private static UiObject SavingAlert() => Pill(Icon("warning", 30), Text("hud_not_saving", TextStyle.Light))
        .Pin(Align.Top, 0, -BelowTopBar).Named(nameof(SavingAlert)).Keep(out var alert).With(new SavingAlert { Body = alert });

    /// <summary>Below the one about saving, for the rest of the run, when some of the progress could not be read from its save.</summary>
    private static UiObject AfreshAlert() =>
        Pill(Icon("warning", 30), Text("hud_started_afresh", TextStyle.Light).Wide(AlertWidth).Ref(out LocalizeText text))
        .Pin(Align.Top, 0, -BelowTopBar - PillHeight - Step).Named(nameof(AfreshAlert)).Keep(out var alert)
        .With(new AfreshAlert { Body = alert, Text = text });

    /// <summary>
    /// In a busy hour there are more than fit; the newest move up into view as older ones go. They let the pointer through.
    /// </summary>
    private static UiObject Toasts() => new UiObject("Toasts").Sized(ToastWidth, 5 * 56).Pin(Align.TopRight, -Margin, -BelowTopBar).With(
        new UiGroup { BlocksInput = false },
        new UiClip(),
        Column().Gap(0).Wide(ToastWidth).Pin(Align.Top).Keep(out var list),
        new GameMessengerUI { MessageTemplate = new Template<GameMessageUI>(Toast), MessagesPlace = list });

    private static UiObject Toast() => new UiObject("Toast").Tall(56).With(
        Row(
                Stack(Icon("info", 30).Ref(out Image icon)).Sized(40).On(Paper, radius: 20).Ref(out Graphic disc)
                    .With(new UiGroup { BlocksInput = false }),
                Column(Value(TextStyle.Light with { Size = 16 }).Ref(out Label title), Value(TextStyle.LightCaption).Ref(out Label message))
                    .Gap(0).Grow().With(new UiGroup { BlocksInput = false }))
            .Pad(new Insets(6, Step, 0, 0)).On(Plum, radius: 14).Fill(new Insets(0, 0, 0, 4)).Ref(out Graphic background),
        new UiGroup { BlocksInput = false }.Keep(out var group),
        new GameMessageUI
        {
            Group = group,
            Background = background,
            Icon = icon,
            IconBackground = disc,
            TitleLabel = title,
            MessageLabel = message
        });
}
