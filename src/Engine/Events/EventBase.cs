using System.Numerics;

namespace Engine;

/// <summary>
/// An event of any arity. A raise calls exactly the listeners that were attached when it began, in order, and then resumes the
/// routines that await it. It allocates nothing and catches nothing. Listeners of destroyed components are skipped.
/// </summary>
public abstract class EventBase
{
    /// <summary>Arrays of up to this many listeners are kept for other events once their own has let them go.</summary>
    private const int MostPooledLength = 16;

    private const int MostPooledArrays = 256;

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
                Grow();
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
                GiveBack(spare);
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
        if (count == 0 && !isWalked && raisesInProgress == 0)
            LetGo();
    }

    private void Grow()
    {
        var grown = Rent(Math.Max(2, count * 2));
        listeners.AsSpan(0, count).CopyTo(grown);
        var old = listeners;
        listeners = grown;
        // A raise that walks the old array keeps it, and it becomes the spare when the raise ends.
        if (!isWalked)
        {
            Array.Clear(old);
            GiveBack(old);
        }
    }

    /// <summary>With no listener left and no raise under way, the event holds no array until it is heard again.</summary>
    private void LetGo()
    {
        GiveBack(listeners);
        GiveBack(spare);
        (listeners, spare) = ([], null);
    }

    private static Listener[] Rent(int length) =>
        (length <= MostPooledLength ? ListenerArrays.OfLength(length)?.Take() : null) ?? new Listener[length];

    /// <summary>Takes a cleared array that nothing refers to any more.</summary>
    private static void GiveBack(Listener[]? array)
    {
        if (array is { Length: > 0 and <= MostPooledLength } && BitOperations.IsPow2(array.Length))
            ListenerArrays.OfLength(array.Length)?.Keep(array, MostPooledArrays);
    }

    /// <summary>Into the spare if it is large enough, or else into an array from the pool, where the spare goes back.</summary>
    private Listener[] CopyOfListeners()
    {
        var copy = spare is { } kept && kept.Length >= count ? kept : Rent(listeners.Length);
        if (copy != spare)
            GiveBack(spare);
        spare = null;
        listeners.AsSpan(0, count).CopyTo(copy);
        return copy;
    }

    /// <summary>
    /// Emptied arrays of listeners, by length: the events of a unit's actions are made anew at each use, and heard and left by the
    /// same few listeners each time. An array goes in only while no raise walks it and no event holds it.
    /// </summary>
    private sealed class ListenerArrays
    {
        private readonly Spares<Listener[]>[] byLength = new Spares<Listener[]>[BitOperations.Log2(MostPooledLength) + 1];

        /// <summary>The current world's spares of a length that is a power of two, up to the longest kept.</summary>
        public static Spares<Listener[]>? OfLength(int length) =>
            World.CurrentOrNone?.Get<ListenerArrays>() is { } arrays ? arrays.byLength[BitOperations.Log2((uint)length)] ??= new() : null;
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
