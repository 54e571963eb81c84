/*
 * Defines for each param its icon, colours, number format, range, links to other params and the
 * containers it is saved in. Create builds the full list from small helpers, one for each kind of
 * param, and adds the exits and staff counts from Groups. Coins makes prices out of the same money
 * definition, so other design classes can use it without holding the list. RootParams is a
 * separate choice: a param can be defined here and still not be held by the lodge.
 */
using Core.Utils;
using Engine.UI;
using Game.Data.Params;

namespace Content;

/// <summary>How each of the game's params is bounded, shown and saved.</summary>
public static class ParamDesign
{
    /// <summary>
    /// Coins can't be in debt, but have no upper bound.
    /// </summary>
    private static readonly DoubleRange NotNegative = new(0, double.PositiveInfinity);

    /// <summary>
    /// The params that the lodge itself holds, so that furniture passes its effects on them upwards. The units' own starting values are
    /// among them because a unit's stay effects are also applied to the lodge.
    /// </summary>
    public static IReadOnlyList<ParamId> RootParams { get; } =
    [
        Params.MoneySoft, Params.MoneyGeneration, Params.Energy, Params.EnergyCapacity, Params.Water, Params.WaterCapacity,
        Params.FoodCapacity, Params.ClothCapacity, Params.ResearchBonus, Params.HitPoints, Params.Damage, Params.CleanDuration,
        .. Groups.Staff.Subgroups.Select(trade => trade.CapacityParamId).OfType<ParamId>(),
    ];

    /// <summary>A price or a reward in coins, ready to be shown.</summary>
    public static MoneyParam Coins(double amount) => new(MoneySoft(), amount);

    /// <summary>
    /// Exits and staff params are optional on a group, and OfType drops the nulls, so a group
    /// without them adds nothing. With includeSelf the staff group itself is counted along with its
    /// subgroups. A new group brings its own params in, but any other new param must be added by
    /// hand.
    /// </summary>
    internal static ParamsInfo Create() => new()
    {
        Params =
        [
            MoneySoft(),
            // Coins and what they come in at are written alike: 1.5K, 20M.
            Good(Params.MoneyGeneration, "income", format: ParamFormat.PostfixNotation),
            Good(Params.Hard, "money_hard"),
            // How long the till stays open is a promise, so it is written whole, to the second.
            Seconds(Params.BankDuration, "bank", ParamCharge.Positive, ParamFormat.DurationColon),
            Seconds(Params.ResearchBonus, "research", ParamCharge.Positive),
            .. Supply(Params.Energy, Params.EnergyCapacity, "energy", Color.Hex(0xF6BE3C)),
            .. Supply(Params.Water, Params.WaterCapacity, "water", Color.Hex(0x55C8E8)),
            Good(Params.FoodCapacity, "food"),
            Good(Params.ClothCapacity, "item_towel"),
            Level(),
            Seconds(Params.UpgradeDuration, "clock", ParamCharge.Negative),
            Seconds(Params.UseDuration, "clock", ParamCharge.Negative),
            Seconds(Params.CleanDuration, "broom", ParamCharge.Negative),
            OfGuest(Params.Food, "food", 0xE8913A),
            OfGuest(Params.Sleep, "sleep", 0x7C6FD6),
            OfGuest(Params.Hygiene, "hygiene", 0x55C8E8),
            OfGuest(Params.Fun, "fun", 0xF6BE3C),
            OfGuest(Params.Health, "health", 0xE2574C),
            OfGuest(Params.Recovery, "recovery", 0x5FB65A, most: double.PositiveInfinity),
            Good(Params.Speed, "speed", precision: 1),
            Good(Params.HitPoints, "hit_points"),
            new ParamInfo { Id = Params.Damage, Icon = Sprite.Icon("damage"), IconColor = Color.White, Charge = ParamCharge.Negative },
            Good(Params.GuestsCount, "guests"),
            Good(Params.SpecialGuestsCount, "guests"),
            Good(Params.GuestsCapacity, "bed", link: new(LinkedParamPurpose.Capacity, Params.GuestsCapacityMax)),
            Good(Params.GuestsCapacityMax, "bed"),
            .. Groups.All.Select(group => group.ExitsCountParamId).OfType<ParamId>().Select(Exits),
            .. Groups.Staff.EnumerateDescending(includeSelf: true)
                .SelectMany(group => new[] { group.CountParamId, group.CapacityParamId })
                .OfType<ParamId>()
                .Select(id => Good(id, "staff")),
        ],
    };

    /// <summary>
    /// Called by Create and again for every price made with Coins, so there are several equal
    /// objects and not one shared instance. Change the definition here and both follow. The link
    /// names MoneyGeneration as what produces the coins, and both are written in the same notation.
    /// </summary>
    private static ParamInfo MoneySoft() => new()
    {
        Id = Params.MoneySoft,
        Icon = Sprite.Icon("money_soft"),
        IconColor = Color.White,
        AdditionalColor = Color.Hex(0xF6BE3C),
        Charge = ParamCharge.Positive,
        Behaviour = ParamBehaviour.Simple,
        Range = NotNegative,
        Format = ParamFormat.PostfixNotation,
        PersistentContainers = [ParamsContainers.Modules],
        Links = [new(LinkedParamPurpose.Generator, Params.MoneyGeneration)],
    };

    /// <summary>
    /// Leaves charge, range and format at their defaults. It is saved with the modules, as coins
    /// are.
    /// </summary>
    private static ParamInfo Level() => new()
    {
        Id = Params.Level,
        Icon = Sprite.Icon("level"),
        IconColor = Color.White,
        Behaviour = ParamBehaviour.Simple,
        PersistentContainers = [ParamsContainers.Modules],
    };

    // The icons carry their own colours, hence the white tint throughout.
    private static ParamInfo Good(
        ParamId id, string icon, int precision = 0, ParamInfo.LinkedParam? link = null,
        ParamFormat format = ParamFormat.GroupedPrecision) => new()
        {
            Id = id,
            Icon = Sprite.Icon(icon),
            IconColor = Color.White,
            Charge = ParamCharge.Positive,
            Format = format,
            Precision = precision,
            Links = link is { } only ? [only] : [],
        };

    /// <summary>
    /// The charge is left to the caller because a longer time is good for some params and bad for
    /// others: Positive for BankDuration, Negative for CleanDuration. The compact format applies
    /// unless another is given, as it is for the bank.
    /// </summary>
    private static ParamInfo Seconds(ParamId id, string icon, ParamCharge charge, ParamFormat format = ParamFormat.DurationCompact) =>
        new() { Id = id, Icon = Sprite.Icon(icon), IconColor = Color.White, Charge = charge, Format = format };

    /// <summary>
    /// Returns two params, the amount in use and its limit, for the caller to spread into the list.
    /// Energy, for example, comes out linked to EnergyCapacity, followed by EnergyCapacity itself
    /// under the same icon.
    /// </summary>
    private static ParamInfo[] Supply(ParamId used, ParamId limit, string icon, Color color) =>
    [
        new()
        {
            // Negative because this counts consumption, where more is worse; the limit below goes
            // through Good and is Positive.
            Id = used,
            Icon = Sprite.Icon(icon),
            IconColor = Color.White,
            AdditionalColor = color,
            Charge = ParamCharge.Negative,
            Links = [new(LinkedParamPurpose.Capacity, limit)],
        },
        Good(limit, icon),
    ];

    /// <summary>
    /// A guest's needs run from 0 to 100 with one decimal, and are saved with the unit. Recovery
    /// passes infinity for the upper end, so it can grow past 100.
    /// </summary>
    private static ParamInfo OfGuest(ParamId id, string icon, uint barColor, double most = 100) => new()
    {
        Id = id,
        Icon = Sprite.Icon(icon),
        IconColor = Color.White,
        AdditionalColor = Color.Hex(barColor),
        Charge = ParamCharge.Positive,
        Range = new(0, most),
        Precision = 1,
        PersistentContainers = [ParamsContainers.Units],
    };

    /// <summary>
    /// Good has no way to set a container, and these counts must be saved with the modules, so they
    /// are built here. Taking nothing but the id lets Create pass the method straight to Select.
    /// </summary>
    private static ParamInfo Exits(ParamId id) => new()
    {
        Id = id,
        Icon = Sprite.Icon("guests_exits"),
        IconColor = Color.White,
        Charge = ParamCharge.Positive,
        Format = ParamFormat.GroupedPrecision,
        PersistentContainers = [ParamsContainers.Modules],
    };
}
