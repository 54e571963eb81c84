using Game.Data.Units.Profiles;

namespace Content;

/// <summary>The quirks that a guest's profile hands out.</summary>
public static class Traits
{
    private static readonly IdList<TraitId> ids = new(name => new TraitId(name));

    /// <summary>Drags their feet.</summary>
    public static readonly TraitId Shuffler = ids.Next();

    /// <summary>Skips instead of walking.</summary>
    public static readonly TraitId Skipper = ids.Next();

    /// <summary>Sleeps noisily.</summary>
    public static readonly TraitId Snorer = ids.Next();

    /// <summary>Reads in the armchair.</summary>
    public static readonly TraitId Bookworm = ids.Next();

    /// <summary>Thinks of snacks.</summary>
    public static readonly TraitId Peckish = ids.Next();

    /// <summary>Thinks of home.</summary>
    public static readonly TraitId Homesick = ids.Next();

    /// <summary>Grumbles.</summary>
    public static readonly TraitId Grumbler = ids.Next();

    /// <summary>Swaps the other quirks every few hours.</summary>
    public static readonly TraitId Moody = ids.Next();

    public static IReadOnlyList<TraitId> All => ids.All;
}
