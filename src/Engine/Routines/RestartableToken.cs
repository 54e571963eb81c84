namespace Engine;

/// <summary>The cancellation of a routine that runs once at a time: starting it again cancels the run before.</summary>
public sealed class RestartableToken : IDisposable
{
    private CancellationTokenSource? source;

    /// <summary>Cancels the previous run and gives the next one's token, which also ends with <paramref name="owner"/>.</summary>
    public CancellationToken Restart(CancellationToken owner = default)
    {
        Cancel();
        source = CancellationTokenSource.CreateLinkedTokenSource(owner);
        return source.Token;
    }

    public void Cancel()
    {
        // An unwinding run may start another, which must not be left without an owner.
        while (source is { } running)
        {
            source = null;
            running.Cancel();
            running.Dispose();
        }
    }

    public void Dispose() => Cancel();
}
