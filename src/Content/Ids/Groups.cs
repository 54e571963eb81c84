/*
 * Builds the tree of unit groups from the leaves up: guest kinds and the groups that hold them,
 * then the trades and Staff. Static initialisers run from top to bottom, so ids comes first, and a
 * group must stand below those it lists in Subgroups, or it would take in nulls. GuestKind and
 * Trade register the leaves, and each group is named after its field.
 */
using System.Runtime.CompilerServices;
using Game.Data.Params;
using Game.Data.Units;

namespace Content;

/// <summary>
/// The family tree of units. Every kind has a group to itself, because a kind's limit is compared with its group's count.
/// </summary>
public static class Groups
{
    private static readonly IdList<UnitsGroup> ids = new(name => new UnitsGroup(name));

    public static readonly UnitsGroup Trolls = GuestKind(Params.TrollsExits);
    public static readonly UnitsGroup Vampires = GuestKind(Params.VampiresExits);
    public static readonly UnitsGroup Ghosts = GuestKind(Params.GhostsExits);
    public static readonly UnitsGroup Yetis = GuestKind(Params.YetisExits);
    public static readonly UnitsGroup Blobs = GuestKind(Params.BlobsExits);
    public static readonly UnitsGroup Imps = GuestKind(Params.ImpsExits);
    public static readonly UnitsGroup Banshees = GuestKind(Params.BansheesExits);
    public static readonly UnitsGroup Mummies = GuestKind(Params.MummiesExits);
    public static readonly UnitsGroup Dragons = GuestKind(Params.DragonsExits);

    public static readonly UnitsGroup RegularGuests = ids.Next(name => new UnitsGroup(name)
    {
        Subgroups = [Trolls, Vampires, Ghosts, Yetis, Blobs, Imps],
    });

    public static readonly UnitsGroup SpecialGuests = ids.Next(name => new UnitsGroup(name)
    {
        Subgroups = [Banshees, Mummies, Dragons],
        CountParamId = Params.SpecialGuestsCount,
        ExitsCountParamId = Params.SpecialGuestsExits,
    });

    /// <summary>
    /// Alone among the guest groups in naming a capacity param, so the limit is set for guests as a
    /// whole and not kind by kind. The spread puts the needs into one flat list with the three
    /// single params.
    /// </summary>
    public static readonly UnitsGroup Guests = ids.Next(name => new UnitsGroup(name)
    {
        Subgroups = [RegularGuests, SpecialGuests],
        CountParamId = Params.GuestsCount,
        CapacityParamId = Params.GuestsCapacity,
        ExitsCountParamId = Params.GuestsExits,
        UnitParams = [.. Params.Needs, Params.Recovery, Params.HitPoints, Params.Damage],
    });

    public static readonly UnitsGroup Keepers = Trade(Params.KeepersCount, Params.KeepersCapacity);
    public static readonly UnitsGroup Builders = Trade(Params.BuildersCount, Params.BuildersCapacity);
    public static readonly UnitsGroup Chefs = Trade(Params.ChefsCount, Params.ChefsCapacity);
    public static readonly UnitsGroup Janitors = Trade(Params.JanitorsCount, Params.JanitorsCapacity, [Params.CleanDuration]);
    public static readonly UnitsGroup Doctors = Trade(Params.DoctorsCount, Params.DoctorsCapacity);
    public static readonly UnitsGroup Engineers = Trade(Params.EngineersCount, Params.EngineersCapacity);
    public static readonly UnitsGroup Cinematographers = Trade(Params.CinematographersCount, Params.CinematographersCapacity);
    public static readonly UnitsGroup Wardens = Trade(Params.WardensCount, Params.WardensCapacity, [Params.HitPoints, Params.Damage]);
    public static readonly UnitsGroup FightPromoters = Trade(Params.FightPromotersCount, Params.FightPromotersCapacity);

    public static readonly UnitsGroup Staff = ids.Next(name => new UnitsGroup(name)
    {
        Subgroups = [Keepers, Builders, Chefs, Janitors, Doctors, Engineers, Cinematographers, Wardens, FightPromoters],
        CountParamId = Params.StaffCount,
    });

    /// <summary>
    /// Stands outside both Guests and Staff, and names no params.
    /// </summary>
    public static readonly UnitsGroup Visitors = ids.Next();

    /// <summary>
    /// Subgroups come before the group that holds them: Trolls is first, and Guests follows
    /// RegularGuests and SpecialGuests.
    /// </summary>
    public static IReadOnlyList<UnitsGroup> All => ids.All;

    /// <summary>
    /// The lambda ignores its argument, which would be "GuestKind", as Next is called from here.
    /// The name is filled in where the field calls this helper, so Trolls is named "Trolls".
    /// </summary>
    private static UnitsGroup GuestKind(ParamId exits, [CallerMemberName] string name = "") =>
        ids.Next(_ => new UnitsGroup(name) { ExitsCountParamId = exits });

    /// <summary>
    /// Takes its name from the field as GuestKind does. Without own params the list is empty, not
    /// null; Janitors passes one and Wardens two.
    /// </summary>
    private static UnitsGroup Trade(ParamId count, ParamId capacity, ParamId[]? own = null, [CallerMemberName] string name = "") =>
        ids.Next(_ => new UnitsGroup(name) { CountParamId = count, CapacityParamId = capacity, UnitParams = own ?? [] });
}
