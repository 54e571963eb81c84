namespace Engine;

/// <summary>
/// Counts the moves of the objects that share it: all those of a world, or those of a tree made where no world runs. A world
/// matrix found good at one count is good while the count stands.
/// </summary>
internal sealed class TransformClock
{
    /// <summary>Only ever grows, from zero.</summary>
    public long Changes;

    public static TransformClock OfCurrentWorld() => World.CurrentOrNone?.Get<TransformClock>() ?? new TransformClock();
}
