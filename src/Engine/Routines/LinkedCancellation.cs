namespace Engine;

/// <summary>
/// Runs a routine on a token that is cancelled with either of two others, as a linked source would, from a pool of sources. A
/// source is used again when its routine has ended by itself; one that was cancelled can never be, so it is disposed and the
/// entry goes back with a fresh source, since units stop what they do all day. As a linked source is disposed at the end, its
/// token is cancelled by nothing afterwards either way. So whatever the routine started must not outlive it on that token.
/// </summary>
public sealed class LinkedCancellation
{
    /// <summary>Enough for the walks and uses of a full lodge at once; beyond it, a source is left to the collector.</summary>
    private const int MostSpares = 256;

    private static readonly Action<object?> CancelSource = static source => ((CancellationTokenSource)source!).Cancel();

    private CancellationTokenSource source = new();
    private readonly Action release;
    private CancellationTokenRegistration first;
    private CancellationTokenRegistration second;

    private LinkedCancellation() => release = Release;

    /// <summary>Runs the body on a token that ends with either; what the body returns, with the source given back at its end.</summary>
    public static Routine Run(Func<CancellationToken, Routine> body, CancellationToken first, CancellationToken second) =>
        Run(static (body, token) => body(token), body, first, second);

    /// <summary>As <see cref="Run(Func{CancellationToken, Routine}, CancellationToken, CancellationToken)"/>, for a body that takes
    /// what it needs as an argument instead of capturing it, which would cost a closure at every call.</summary>
    public static Routine Run<TState>(
        Func<TState, CancellationToken, Routine> body, TState state, CancellationToken first, CancellationToken second)
    {
        var linked = Spares<LinkedCancellation>.InWorld?.Take() ?? new LinkedCancellation();
        linked.first = first.UnsafeRegister(CancelSource, linked.source);
        linked.second = second.UnsafeRegister(CancelSource, linked.source);
        return body(state, linked.source.Token).AtEnd(linked.release);
    }

    private void Release()
    {
        first.Unregister();
        second.Unregister();
        (first, second) = (default, default);
        var isReset = source.TryReset();
        if (!isReset)
            source.Dispose();
        // Kept first and given its fresh source after: nothing can take it from the spares in between.
        if (Spares<LinkedCancellation>.InWorld?.Keep(this, MostSpares) == true && !isReset)
            source = new CancellationTokenSource();
    }
}
