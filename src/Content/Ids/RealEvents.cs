/*
 * Creates the live events' ids through one list; a new id goes below that list, which must
 * initialise first.
 */
using Game.Data.RealEvents;

namespace Content;

/// <summary>The live events.</summary>
public static class RealEvents
{
    private static readonly IdList<RealEventId> ids = new(name => new RealEventId(name));

    /// <summary>Opens the Midnight Garden.</summary>
    public static readonly RealEventId GardenParty = ids.Next();

    public static IReadOnlyList<RealEventId> All => ids.All;
}
