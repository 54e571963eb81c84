namespace Core.Messaging;

/// <summary>Offers every message to every handler, and keeps one that nobody consumed for the handlers that come later.</summary>
public sealed class StrictMessenger<TMessage> : IMessageSender<TMessage>, IMessageConsumer<TMessage>
{
    private readonly Handlers<MessageConsume<TMessage>, TMessage> handlers = new((handler, message) => handler(message));
    private readonly List<TMessage> pending = [];

    public void Send(TMessage message)
    {
        if (!handlers.Deliver(message)) pending.Add(message);
    }

    public void Listen(MessageConsume<TMessage>? handler)
    {
        if (handler is null) return;
        handlers.Add(handler);

        // Taken out first, so that a handler which sends or listens in turn is never offered the same message twice.
        var offered = pending.ToList();
        pending.Clear();
        pending.InsertRange(0, offered.FindAll(message => !handlers.Offer(handler, message, "handling")));
    }

    public void Forget(MessageConsume<TMessage>? handler) => handlers.Remove(handler);
}
