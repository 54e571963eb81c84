namespace Engine;

/// <summary>
/// Objects of one kind that have done their work, kept by the current world for the next that needs one, so that what happens
/// all day (a walk, a state entry, an array of listeners) does not allocate. A spare carries nothing of its last use, so a run goes
/// the same with the spares as without them.
/// </summary>
public sealed class Spares<T> where T : class
{
    private readonly Stack<T> kept = new();

    /// <summary>The current world's spares of this kind; none on a thread that runs no world, which makes and drops its own.</summary>
    public static Spares<T>? InWorld => World.CurrentOrNone?.Get<Spares<T>>();

    /// <summary>The spare kept last, or none.</summary>
    public T? Take() => kept.TryPop(out var spare) ? spare : null;

    /// <summary>Keeps the spare unless as many as <paramref name="most"/> are kept already; true when it was kept.</summary>
    public bool Keep(T spare, int most)
    {
        if (kept.Count >= most)
            return false;
        kept.Push(spare);
        return true;
    }
}
