namespace Core.Messaging;

/// <summary>A messenger's set of handlers. Changes made during a delivery count from the next one.</summary>
internal sealed class Handlers<THandler, TMessage>(Func<THandler, TMessage, bool> call) where THandler : Delegate
{
    private THandler[] handlers = [];

    public void Add(THandler? handler)
    {
        if (handler is not null && !handlers.Contains(handler)) handlers = [.. handlers, handler];
    }

    public void Remove(THandler? handler) => handlers = Array.FindAll(handlers, other => !other.Equals(handler));

    /// <summary>Calls every handler whose owner is alive; true when at least one consumed the message.</summary>
    public bool Deliver(TMessage message)
    {
        var isConsumed = false;
        foreach (var handler in handlers)
        {
            if (handler.Target is Component owner && !owner.IsAlive()) Remove(handler);
            else isConsumed |= Offer(handler, message, "delivering");
        }

        return isConsumed;
    }

    public bool Offer(THandler handler, TMessage message, string activity)
    {
        try
        {
            return call(handler, message);
        }
        catch (Exception exception)
        {
            Log.Error($"Exception {exception.GetType()} occured while {activity} {message}");
            Log.Exception(exception);
            return false;
        }
    }
}
