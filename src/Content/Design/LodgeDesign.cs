/*
 * Describes the lodges as the player meets them: cards, daily timetable, quests, the arena's modes
 * and a timed event. Create returns one asset for each of these, and needs the params just for the
 * quests' reward factory. Locations, quests and schedule also name a table, while the arena and
 * the event are written out here in full.
 */
using Core.Trade;
using Engine.Rendering;
using Engine.UI;
using Game.Controller.Skins;
using Game.Data;
using Game.Data.Arena;
using Game.Data.Locations;
using Game.Data.Params;
using Game.Data.Quests;
using Game.Data.RealEvents;
using Game.Data.Schedule;

namespace Content;

/// <summary>The lodges: their cards, their day, their quests, the arena and the live event.</summary>
internal static class LodgeDesign
{
    /// <summary>
    /// The ParamsInfo must be the one that goes into the asset list, so that quest rewards refer to
    /// the same params as the game.
    /// </summary>
    public static IEnumerable<Asset> Create(ParamsInfo paramsInfo) => [Chain(), Timetable(), Quests(paramsInfo), Arena(), Events()];

    private static LocationsInfo Chain() => new()
    {
        Table = "locations",
        RootParamIds = ParamDesign.RootParams,
        Cards =
        [
            Card(Locations.MossyHollow, "teaser_guests_30"),
            Card(Locations.FrostfangPeak, "teaser_guests_60", "teaser_cinema"),
            Card(Locations.CinderCove, "teaser_guests_120", "teaser_arena"),
            Card(Locations.MidnightGarden, "teaser_crystals"),
        ],
    };

    /// <summary>
    /// Teasers are passed on as plain names, so a misspelt one isn't noticed here.
    /// </summary>
    private static LocationLook Card(LocationId id, params string[] teasers) => new(id, Art.PictureOf(id), teasers);

    /// <summary>
    /// Jobs come from Jobs.All, so a new job needs a drawing named job_ and its id in snake case.
    /// With time running 120 times as fast, a day of 24 hours lasts 12 real minutes, and 90 real
    /// seconds cover three hours. Income and loss share an icon and differ in background; the loss
    /// also has a sound.
    /// </summary>
    private static ScheduleInfo Timetable() => new()
    {
        Table = "schedule",
        InitialDayTime = TimeSpan.FromHours(8),
        TimeSpeed = 120,
        Jobs = [.. Jobs.All.Select(job => new JobCommonInfo(job, Art.Icon("job", job.Name)))],
        PositiveIncomeMessage = new IncomeMessage
        {
            MessageId = "message_income",
            Icon = Sprite.Icon("income"),
            BackgroundColor = MessageColors.Plain,
            BackgroundIconColor = MessageColors.BehindIcon,
        },
        NegativeIncomeMessage = new IncomeMessage
        {
            MessageId = "message_loss",
            Icon = Sprite.Icon("income"),
            BackgroundColor = MessageColors.Bad,
            BackgroundIconColor = MessageColors.BehindIcon,
            Sound = Art.WarningSound,
        },
    };

    /// <summary>
    /// The "Skin" reward takes its skin from the argument with key "0". When that is missing the
    /// factory gets null rather than an exception.
    /// </summary>
    private static QuestsInfo Quests(ParamsInfo paramsInfo) => new()
    {
        Table = "quests",
        Factory = new QuestInfoFactory(paramsInfo)
            .Register("Skin", args => args.TryGetValue("0", out var skin) ? new SkinRewardInfo(skin) : null),
    };

    /// <summary>A mode pays once a real second, so some 90 times an evening.</summary>
    private static FightingArenaInfo Arena() => new()
    {
        ArenaJobId = Jobs.Arena,
        ActiveButton = Button(0x5FB65A),
        InactiveButton = Button(0x4B3A66),
        NonInteractable = Button(0xB5ACA0),
        ArenaModsInfo =
        [
            .. Locations.All.Select(location => new FightingArenaModeInfo(location, ArenaModes.Off, null, ParamEffects.None)),
            Mode(ArenaModes.PillowFight, ParamDesign.Coins(150), fun: 25, recovery: 8),
            Mode(ArenaModes.MudWrestling, ParamDesign.Coins(700), fun: 10, recovery: 0),
            Mode(ArenaModes.Championship, new MoneyHard(1), fun: 5, recovery: -4),
        ],
    };

    /// <summary>
    /// Tied to Cinder Cove, the one lodge whose floor plan has an arena; the Off mode is listed for
    /// all lodges. At some 90 payments an evening, PillowFight's 150 coins come to about 13,500. A
    /// negative value takes away, as Championship does with recovery.
    /// </summary>
    private static FightingArenaModeInfo Mode(ArenaModeId mode, IMoney reward, double fun, double recovery) =>
        new(Locations.CinderCove, mode, reward, new ParamEffects([new(Params.Fun, false, fun), new(Params.Recovery, false, recovery)]));

    /// <summary>
    /// The three button states differ in this one colour, from which the darker shade and the
    /// gradient are derived.
    /// </summary>
    private static ArenaButtonColor Button(uint rgb) =>
        new(Color.Hex(rgb).Darker(0.35f), new Gradient(Color.Hex(rgb), Color.Hex(rgb).Lighter(0.15f)));

    /// <summary>
    /// The garden opens once the first lodge is well under way, and stays long enough for a player who comes back weekly.
    /// </summary>
    private static RealEventsInfo Events() => new()
    {
        Infos =
        [
            new RealEventInfo
            {
                // Opens 2 hours after the first launch and closes 10 days later, so a player who
                // returns on day 7 still finds it open.
                Id = RealEvents.GardenParty,
                Icon = Sprite.Icon("lantern"),
                ScheduleInfo = new RelativeScheduleInfo { DelayAfterFirstLaunch = TimeSpan.FromHours(2), Duration = TimeSpan.FromDays(10) },
                MechanicInfo = new RealEventLocationInfo(Locations.MidnightGarden),
            },
        ],
    };
}
