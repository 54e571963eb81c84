/*
 * Builds the assets that rule guests and staff: their kinds, needs, litter, recovery, infirmary,
 * isolation and visits. Kinds is the largest, with its group entries made by Guest, Kind and
 * Family and its two income messages by Payment. The assets are tied together by shared ids:
 * Groups.Guests marks those who have needs, leave litter, can be isolated or visited, and recover.
 * Units, needs and litter each name a table as well, and the methods keep no state.
 */
using Engine.Audio;
using Engine.UI;
using Game.Data.Garbage;
using Game.Data.Modules;
using Game.Data.Units;
using Orvelle.Helpers;
using static Game.Data.Units.UnitsGroupInfo;

namespace Content;

/// <summary>Guests and staff: where they live, what they need, and what comes of neglect.</summary>
internal static class UnitDesign
{
    /// <summary>
    /// The infirmary goes by Params.Health, the same need that Chronicle counts as sickness when it
    /// turns critical.
    /// </summary>
    public static IEnumerable<Asset> Create() =>
    [
        Kinds(),
        Needs(),
        Litter(),
        Recovery(),
        new InfirmaryInfo { SickParamId = Params.Health, InfirmaryModuleId = Modules.Infirmary },
        new IsolatorInfo { ModuleId = Modules.Isolator, IsolationGroup = Groups.Guests },
        new VisitingInfo
        {
            VisitingJob = Jobs.Visiting,
            VisitorUnit = Units.Visitor,
            VisitableGroup = Groups.Guests,
            VisitPlace = Modules.VisitPlace,
        },
    ];

    /// <summary>
    /// The group list mixes two sorts of entry: single kinds, each with a unit and a home, and the
    /// wider families at the end, which carry pictures only. Engineers and fight promoters alone
    /// pass an influence and a busy text; the other kinds keep the defaults. A new kind needs its
    /// entry here besides its row in the table.
    /// </summary>
    private static UnitsInfo Kinds() => new()
    {
        Table = "units",
        ParamsContainerId = ParamsContainers.Units,
        UnitCommonParamIds = [Params.Speed],
        IgnoreParamIds = [Params.MoneyGeneration, Params.EnergyCapacity, Params.WaterCapacity, Params.ResearchBonus],
        UnitEnterIncomeMessages = [Payment("message_check_in", "guests", MessageColors.Plain, null)],
        UnitExitIncomeMessages = [Payment("message_check_out", "guests_exits", MessageColors.Good, Art.CoinsSound)],
        GroupInfos =
        [
            Guest(Groups.Trolls, Units.Troll),
            Guest(Groups.Vampires, Units.Vampire),
            Guest(Groups.Ghosts, Units.Ghost),
            Guest(Groups.Yetis, Units.Yeti),
            Guest(Groups.Blobs, Units.Blob),
            Guest(Groups.Imps, Units.Imp),
            Guest(Groups.Banshees, Units.Banshee),
            Guest(Groups.Mummies, Units.Mummy),
            Guest(Groups.Dragons, Units.Dragon),
            Kind(Groups.Keepers, Units.Keeper, Modules.Reception),
            Kind(Groups.Builders, Units.Builder, Modules.BuildersHut),
            Kind(Groups.Chefs, Units.Chef, Modules.Kitchen),
            Kind(Groups.Janitors, Units.Janitor, Modules.StaffQuarters),
            Kind(Groups.Doctors, Units.Doctor, Modules.Infirmary),
            Kind(Groups.Engineers, Units.Engineer, Modules.EngineeringBureau, InfluenceType.Research, "staff_busy_research"),
            Kind(Groups.Cinematographers, Units.Cinematographer, Modules.Cinema),
            Kind(Groups.Wardens, Units.Warden, Modules.WardenQuarters),
            Kind(Groups.FightPromoters, Units.FightPromoter, Modules.FightingArena, InfluenceType.Arena, "staff_busy_arena"),
            Kind(Groups.Visitors, Units.Visitor, Modules.VisitParlour),
            Family(Groups.Guests, "guests"),
            Family(Groups.RegularGuests, "guests"),
            Family(Groups.SpecialGuests, "guests"),
            Family(Groups.Staff, "staff"),
        ],
    };

    /// <summary>
    /// Gives each guest kind the same home, Modules.Room, and leaves influence and busy text at
    /// their defaults.
    /// </summary>
    private static UnitsGroupInfo Guest(UnitsGroup group, UnitId unit) => Kind(group, unit, Modules.Room);

    /// <summary>
    /// One picture serves as both icon and avatar. The comparison with Groups.Guests decides who
    /// needs a keeper in order to leave: a troll gets Units.Keeper, a builder gets null. Chronicle
    /// uses the same test to tell guests from staff, so a new guest group must pass it in both
    /// places.
    /// </summary>
    private static UnitsGroupInfo Kind(
        UnitsGroup group, UnitId unit, ModuleId home, InfluenceType influence = default, string busyText = "") => new()
        {
            Group = group,
            Ids = [new IdInfo { Id = unit, Templates = Art.TemplatesOf(unit) }],
            HomeModuleId = home,
            Icon = Art.PictureOf(unit),
            Avatar = Art.PictureOf(unit),
            IconColor = Color.White,
            Influence = influence,
            ButtonLocalizationId = busyText,

            // Without a keeper nobody checks in, so nobody checks out while the player is away.
            ExitRequireUnitId = group <= Groups.Guests ? Units.Keeper : null,
        };

    /// <summary>
    /// Sets no unit ids, home or exit rule, because a family spans several kinds that bring their
    /// own. Those properties keep the defaults of UnitsGroupInfo.
    /// </summary>
    private static UnitsGroupInfo Family(UnitsGroup group, string icon) =>
        new() { Group = group, Icon = Sprite.Icon(icon), Avatar = Sprite.Icon(icon), IconColor = Color.White };

    /// <summary>
    /// The group is fixed to guests, so both messages concern their payments. The sound may be
    /// null: check-in passes none, while check-out passes the coins.
    /// </summary>
    private static UnitIncomeMessage Payment(string text, string icon, Color color, AudioClip? sound) => new()
    {
        Group = Groups.Guests,
        MessageId = text,
        Icon = Sprite.Icon(icon),
        BackgroundColor = color,
        BackgroundIconColor = MessageColors.BehindIcon,
        Sound = sound,
    };

    /// <summary>Guests arrive with needs of 70 on average; left alone they lose about one an hour, and brawl on the second day.</summary>
    private static NecessitiesInfo Needs() => new()
    {
        Table = "necessities",
        ProcessingGroups = [Groups.Guests],
        GuardGroup = Groups.Wardens,
        Range = new FloatRange(0, 100),
        CriticalRate = 0.45f,
        CriticalIntentId = Intents.Distress,
        FatalIntentId = Intents.Petrify,
        FatalRemovalJobId = Jobs.Removal,
    };

    /// <summary>
    /// Those who litter are given as a group, but the one who cleans as a single unit id, so
    /// another kind of staff would not take part by joining a group. The cleaning time comes from a
    /// parameter and not from a number here.
    /// </summary>
    private static GarbageInfo Litter() => new()
    {
        Table = "garbage",
        GarbageGeneratorsGroup = Groups.Guests,
        GarbageCollector = Units.Janitor,
        CleanDurationParam = Params.CleanDuration,
    };

    /// <summary>
    /// One entry covers all guests and names the four kinds of module that go with their recovery.
    /// A new kind of room has to be added to this list to be among them. Medicine intake is tied to
    /// the leisure job, so changing that job touches both.
    /// </summary>
    private static RecoveryInfo Recovery() => new()
    {
        RecoveryParamId = Params.Recovery,
        ExitJobId = Jobs.Departure,
        MedsIntakeJobId = Jobs.Leisure,
        GroupsRecovery = [new(Groups.Guests, [Modules.Room, Modules.DinningRoom, Modules.Bathroom, Modules.Yard])],
    };
}
