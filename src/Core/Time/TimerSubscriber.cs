using Orvelle.Helpers.Extensions;

namespace Core.Time;

/// <summary>The listeners of one timer id. A listener that fails is logged and the others still run.</summary>
internal sealed class TimerSubscriber
{
    public List<Callback> Start { get; } = [];
    public List<Callback> Expire { get; } = [];
    public List<Action<TimeSpan>> Remain { get; } = [];

    public void NotifyStart() => Notify(Start);

    public void NotifyRemain(TimeSpan remain) => ExtensionsList.ForEach(Remain.ToArray(), reaction => reaction(remain));

    public void NotifyExpire()
    {
        NotifyRemain(TimeSpan.Zero);
        Notify(Expire);
    }

    private static void Notify(List<Callback> callbacks)
    {
        ExtensionsList.ForEach(callbacks.ToArray(), callback => callback.Reaction());
        callbacks.RemoveAll(callback => callback.Once);
    }

    public readonly record struct Callback(Action Reaction, bool Once);
}
