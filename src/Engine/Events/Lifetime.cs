namespace Engine;

/// <summary>A value that tells when it has changed.</summary>
public interface IObservableValue<T>
{
    T Value { get; }

    Event<T> OnChanged { get; }
}

/// <summary>Subscriptions, clean-ups and a cancellation token that all end together with their owner.</summary>
public sealed class Lifetime : IDisposable
{
    private List<(EventBase Source, Delegate Listener)>? subscriptions;
    private List<Action>? cleanUps;
    private CancellationTokenSource? cancellation;

    /// <summary>A lifetime that has ended: it subscribes to nothing and cleans up at once.</summary>
    public static Lifetime Over { get; } = new() { IsOver = true };

    public bool IsOver { get; private set; }

    public CancellationToken Token => IsOver ? new CancellationToken(true) : (cancellation ??= new CancellationTokenSource()).Token;

    public void Listen(EventBase source, Action listener) => Subscribe(source, listener);

    public void Listen<T>(Event<T> source, Action<T> listener) => Subscribe(source, listener);

    public void Listen<T0, T1>(Event<T0, T1> source, Action<T0, T1> listener) => Subscribe(source, listener);

    public void Listen<T0, T1, T2>(Event<T0, T1, T2> source, Action<T0, T1, T2> listener) => Subscribe(source, listener);

    public void Listen<T0, T1, T2, T3>(Event<T0, T1, T2, T3> source, Action<T0, T1, T2, T3> listener) => Subscribe(source, listener);

    /// <summary>Calls the listener now with the current value, and then on every change.</summary>
    public void Bind<T>(IObservableValue<T> source, Action<T> listener)
    {
        Listen(source.OnChanged, listener);
        listener(source.Value);
    }

    /// <summary>Runs the action at the end, latest first; at once when the end has passed.</summary>
    public void AtEnd(Action cleanUp)
    {
        if (IsOver)
            cleanUp();
        else
            (cleanUps ??= []).Add(cleanUp);
    }

    public T Own<T>(T disposable) where T : IDisposable
    {
        AtEnd(disposable.Dispose);
        return disposable;
    }

    public void Dispose()
    {
        if (IsOver)
            return;
        IsOver = true;
        End();
        (subscriptions, cleanUps) = (null, null);
    }

    /// <summary>
    /// Ends what it holds, as at its end, and then holds again: for what is held for a while, again and again, such as while
    /// enabled or during a job. It keeps its lists, so a reset costs nothing. One that has ended stays ended.
    /// </summary>
    public void Reset()
    {
        if (IsOver)
            return;
        IsOver = true;
        End();
        subscriptions?.Clear();
        cleanUps?.Clear();
        IsOver = false;
    }

    private void End()
    {
        subscriptions?.ForEach(subscription => subscription.Source.Detach(subscription.Listener));
        // Cancelled in the open rather than through a guarded delegate, which would be made anew at each end.
        if (cancellation is { } ending)
        {
            try
            {
                ending.Cancel();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }

            cancellation = null;
        }
        for (var i = (cleanUps?.Count ?? 0) - 1; cleanUps is not null && i >= 0; i--)
            Log.Guard(cleanUps[i]);
    }

    private void Subscribe(EventBase source, Delegate listener)
    {
        if (IsOver)
            return;
        source.Attach(listener);
        (subscriptions ??= []).Add((source, listener));
    }
}
