using System.Buffers;
using Orvelle.Helpers.Extensions;

namespace Core.Time;

/// <summary>The listeners of one timer id. A listener that fails is logged and the others still run.</summary>
internal sealed class TimerSubscriber
{
    public List<Callback> Start { get; } = [];
    public List<Callback> Expire { get; } = [];
    public List<Action<TimeSpan>> Remain { get; } = [];

    public void NotifyStart() => Notify(Start);

    public void NotifyRemain(TimeSpan remain) => Each(Remain, remain, static (reaction, remain) => reaction(remain));

    public void NotifyExpire()
    {
        NotifyRemain(TimeSpan.Zero);
        Notify(Expire);
    }

    private static void Notify(List<Callback> callbacks)
    {
        Each(callbacks, 0, static (callback, _) => callback.Reaction());
        callbacks.RemoveAll(static callback => callback.Once);
    }

    /// <summary>
    /// Calls each listener of a copy, so that one may add or remove others. The copy is lent, since the remains of every timer are
    /// told at each tick.
    /// </summary>
    private static void Each<T, TArgument>(List<T> listeners, TArgument argument, Action<T, TArgument> call)
    {
        var count = listeners.Count;
        var copy = ArrayPool<T>.Shared.Rent(count);
        listeners.CopyTo(copy);
        try
        {
            ExtensionsList.ForEach<T, TArgument>(copy.AsSpan(0, count), argument, call);
        }
        finally
        {
            Array.Clear(copy, 0, count);
            ArrayPool<T>.Shared.Return(copy);
        }
    }

    public readonly record struct Callback(Action Reaction, bool Once);
}
