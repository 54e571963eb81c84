namespace Engine;

/// <summary>
/// An event of any arity. A raise calls exactly the listeners that were attached when it began, in order, and then resumes the
/// routines that await it. It allocates nothing and catches nothing. Listeners of destroyed components are skipped.
/// </summary>
public abstract class EventBase
{
    private Listener[] listeners = [];
    private int count;
    private int raisesInProgress;

    /// <summary>A raise may be walking <see cref="listeners"/>, so a removal must copy it first.</summary>
    private bool isWalked;

    /// <summary>The array that a finished raise walked before a removal replaced it, kept for the next such removal.</summary>
    private Listener[]? spare;

    private WaitQueue? waiters;

    /// <summary>Listeners that a raise would call now.</summary>
    public int ListenerCount => listeners.Take(count).Count(listener => listener.IsLive);

    private protected WaitQueue Waiters => waiters ??= new WaitQueue();

    /// <summary>Attaches a listener that ignores the event's arguments.</summary>
    public void AddBaseListener(Action listener) => Attach(listener);

    public void RemoveBaseListener(Action listener) => Detach(listener);

    public void RemoveAllListeners() => RemoveWhere(null, static (_, _) => true);

    /// <summary>Waits for the next raise, whatever its arguments.</summary>
    public Waiting NextRaise(CancellationToken token = default) => new(Waiters, token);

    internal void Attach(Delegate call)
    {
        if (count == listeners.Length)
        {
            RemoveWhere(null, static (listener, _) => !listener.IsLive);
            if (count == listeners.Length)
                Array.Resize(ref listeners, Math.Max(2, count * 2));
        }

        listeners[count++] = new Listener(call, call.Target as SceneElement);
    }

    /// <summary>Removes every listener with the same target and method.</summary>
    internal void Detach(Delegate call) => RemoveWhere(call, static (listener, call) => listener.Call.Equals(call));

    private protected void Dispatch<TArguments>(in TArguments arguments) where TArguments : struct, IArguments
    {
        var walked = listeners;
        var snapshot = walked.AsSpan(0, count);
        var waitersBefore = waiters?.Mark ?? 0;
        raisesInProgress++;
        isWalked = true;
        try
        {
            foreach (var listener in snapshot)
            {
                if (!listener.IsLive)
                    continue;
                if (listener.Call is Action parameterless)
                    parameterless();
                else
                    arguments.PassTo(listener.Call);
            }
        }
        finally
        {
            isWalked &= --raisesInProgress > 0;
            if (raisesInProgress == 0 && walked != listeners)
            {
                Array.Clear(walked);
                spare = walked;
            }
        }

        waiters?.ResumeUpTo(waitersBefore);
    }

    private void RemoveWhere(Delegate? call, Func<Listener, Delegate?, bool> matches)
    {
        var kept = 0;
        var target = listeners;
        for (var i = 0; i < count; i++)
        {
            if (!matches(listeners[i], call))
                target[kept++] = listeners[i];
            else if (isWalked)
                (target, isWalked) = (CopyOfListeners(), false);
        }

        Array.Clear(target, kept, count - kept);
        (listeners, count) = (target, kept);
    }

    private Listener[] CopyOfListeners()
    {
        var copy = spare is { } kept && kept.Length >= count ? kept : new Listener[listeners.Length];
        spare = null;
        listeners.AsSpan(0, count).CopyTo(copy);
        return copy;
    }

    private protected interface IArguments
    {
        void PassTo(Delegate listener);
    }

    private readonly record struct Listener(Delegate Call, SceneElement? Owner)
    {
        public bool IsLive => Owner is not { IsDestroyed: true };
    }
}
