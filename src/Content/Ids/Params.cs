using Game.Data.Params;

namespace Content;

/// <summary>Every number that a lodge, a module or a unit keeps.</summary>
public static class Params
{
    private static readonly IdList<ParamId> ids = new(name => new ParamId(name));

    /// <summary>Coins. Each lodge has its own.</summary>
    public static readonly ParamId MoneySoft = ids.Next();

    /// <summary>Coins per game hour.</summary>
    public static readonly ParamId MoneyGeneration = ids.Next();

    /// <summary>Crystals. The balance is the trade service's; this id only names their icon and their flying reward.</summary>
    public static readonly ParamId Hard = ids.Next();

    /// <summary>Real seconds of absence for which the bank pays.</summary>
    public static readonly ParamId BankDuration = ids.Next();

    /// <summary>Real seconds taken off every research.</summary>
    public static readonly ParamId ResearchBonus = ids.Next();

    // What the lodge uses, and the most it can use.
    public static readonly ParamId Energy = ids.Next();
    public static readonly ParamId EnergyCapacity = ids.Next();
    public static readonly ParamId Water = ids.Next();
    public static readonly ParamId WaterCapacity = ids.Next();

    // How many meals and towels can be in stock.
    public static readonly ParamId FoodCapacity = ids.Next();
    public static readonly ParamId ClothCapacity = ids.Next();

    /// <summary>A module's grade; 0 while it is not built.</summary>
    public static readonly ParamId Level = ids.Next();

    /// <summary>Real seconds that a room takes to build.</summary>
    public static readonly ParamId UpgradeDuration = ids.Next();

    /// <summary>Game seconds that one use of a piece of furniture takes.</summary>
    public static readonly ParamId UseDuration = ids.Next();

    // Needs, from 0 to 100. On furniture: what one use restores.
    public static readonly ParamId Food = ids.Next();
    public static readonly ParamId Sleep = ids.Next();
    public static readonly ParamId Hygiene = ids.Next();
    public static readonly ParamId Fun = ids.Next();
    public static readonly ParamId Health = ids.Next();

    /// <summary>How rested a guest is; they leave at 100 for each day of their stay.</summary>
    public static readonly ParamId Recovery = ids.Next();

    /// <summary>A unit's running speed.</summary>
    public static readonly ParamId Speed = ids.Next();

    /// <summary>How much a unit can take in a brawl.</summary>
    public static readonly ParamId HitPoints = ids.Next();

    /// <summary>Hit points that a unit loses per second to each attacker.</summary>
    public static readonly ParamId Damage = ids.Next();

    /// <summary>Game seconds added to a janitor's time for one piece of litter; brooms make it negative.</summary>
    public static readonly ParamId CleanDuration = ids.Next();

    // Head counts, and the places that furniture provides.
    public static readonly ParamId GuestsCount = ids.Next();
    public static readonly ParamId GuestsCapacity = ids.Next();
    public static readonly ParamId GuestsCapacityMax = ids.Next();
    public static readonly ParamId GuestsExits = ids.Next();
    public static readonly ParamId SpecialGuestsCount = ids.Next();
    public static readonly ParamId SpecialGuestsExits = ids.Next();
    public static readonly ParamId TrollsExits = ids.Next();
    public static readonly ParamId VampiresExits = ids.Next();
    public static readonly ParamId GhostsExits = ids.Next();
    public static readonly ParamId YetisExits = ids.Next();
    public static readonly ParamId BlobsExits = ids.Next();
    public static readonly ParamId ImpsExits = ids.Next();
    public static readonly ParamId BansheesExits = ids.Next();
    public static readonly ParamId MummiesExits = ids.Next();
    public static readonly ParamId DragonsExits = ids.Next();
    public static readonly ParamId StaffCount = ids.Next();
    public static readonly ParamId KeepersCount = ids.Next();
    public static readonly ParamId KeepersCapacity = ids.Next();
    public static readonly ParamId BuildersCount = ids.Next();
    public static readonly ParamId BuildersCapacity = ids.Next();
    public static readonly ParamId ChefsCount = ids.Next();
    public static readonly ParamId ChefsCapacity = ids.Next();
    public static readonly ParamId JanitorsCount = ids.Next();
    public static readonly ParamId JanitorsCapacity = ids.Next();
    public static readonly ParamId DoctorsCount = ids.Next();
    public static readonly ParamId DoctorsCapacity = ids.Next();
    public static readonly ParamId EngineersCount = ids.Next();
    public static readonly ParamId EngineersCapacity = ids.Next();
    public static readonly ParamId CinematographersCount = ids.Next();
    public static readonly ParamId CinematographersCapacity = ids.Next();
    public static readonly ParamId WardensCount = ids.Next();
    public static readonly ParamId WardensCapacity = ids.Next();
    public static readonly ParamId FightPromotersCount = ids.Next();
    public static readonly ParamId FightPromotersCapacity = ids.Next();

    public static IReadOnlyList<ParamId> All => ids.All;

    /// <summary>What furniture must pass up to the lodge although the lodge does not list it among its root params.</summary>
    public static IReadOnlyList<ParamId> LodgeOnly { get; } = [GuestsCapacity, BankDuration];

    public static IReadOnlyList<ParamId> Needs { get; } = [Food, Sleep, Hygiene, Fun, Health];
}
