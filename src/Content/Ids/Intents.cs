using Game.Data.Units.Intents;

namespace Content;

/// <summary>What a thought bubble over a unit can show.</summary>
public static class Intents
{
    private static readonly IdList<IntentId> ids = new(name => new IntentId(name));

    /// <summary>A need has turned critical.</summary>
    public static readonly IntentId Distress = ids.Next();

    /// <summary>A need has turned fatal.</summary>
    public static readonly IntentId Petrify = ids.Next();

    // Wished now and then by a trait.
    public static readonly IntentId Snack = ids.Next();
    public static readonly IntentId Home = ids.Next();
    public static readonly IntentId Grumble = ids.Next();

    public static IReadOnlyList<IntentId> All => ids.All;
}
