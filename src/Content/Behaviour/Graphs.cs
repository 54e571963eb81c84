/*
 * Hands out the behaviour graph for a unit id. The graphs are built once, when the class is
 * initialised, and the same asset is returned at each request.
 */
using Game.Data.Units;
using Orvelle.FSM.Data;

namespace Content.Behaviour;

/// <summary>The behaviour graph of every kind of unit.</summary>
public static class Graphs
{
    private static readonly GraphAsset Guest = GuestGraph.Build();

    private static readonly Dictionary<UnitId, GraphAsset> Others = new()
    {
        [Units.Keeper] = StaffGraphs.Keeper(),
        [Units.Builder] = StaffGraphs.Builder(),
        [Units.Chef] = StaffGraphs.Chef(),
        [Units.Janitor] = StaffGraphs.Janitor(),
        [Units.Doctor] = StaffGraphs.Doctor(),
        [Units.Engineer] = StaffGraphs.Engineer(),
        [Units.Cinematographer] = StaffGraphs.Cinematographer(),
        [Units.Warden] = StaffGraphs.Warden(),
        [Units.FightPromoter] = StaffGraphs.FightPromoter(),
        [Units.Visitor] = Visiting.VisitorGraph(),
    };

    /// <summary>
    /// An id without an entry gets the guest's graph and no error, so new staff must be added
    /// above.
    /// </summary>
    public static GraphAsset For(UnitId unit) => Others.GetValueOrDefault(unit, Guest);
}
