using Game.Data.Locations;

namespace Content;

/// <summary>The lodges, in the order in which they open.</summary>
public static class Locations
{
    private static readonly IdList<LocationId> ids = new(name => new LocationId(name));

    /// <summary>A timber lodge in a forest clearing.</summary>
    public static readonly LocationId MossyHollow = ids.Next();

    /// <summary>A stone chalet in snow.</summary>
    public static readonly LocationId FrostfangPeak = ids.Next();

    /// <summary>A black-sand resort under a volcano.</summary>
    public static readonly LocationId CinderCove = ids.Next();

    /// <summary>A lantern-lit garden, open during the live event.</summary>
    public static readonly LocationId MidnightGarden = ids.Next();

    public static IReadOnlyList<LocationId> All => ids.All;
}
