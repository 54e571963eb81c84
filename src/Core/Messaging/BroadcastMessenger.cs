namespace Core.Messaging;

/// <summary>Hands every message to every handler that is listening at the time.</summary>
public sealed class BroadcastMessenger<TMessage> : IMessageSender<TMessage>, IMessageReceiver<TMessage>
{
    private readonly Handlers<MessageReceive<TMessage>, TMessage> handlers = new((handler, message) =>
    {
        handler(message);
        return true;
    });

    public void Send(TMessage message) => handlers.Deliver(message);

    public void Listen(MessageReceive<TMessage>? handler) => handlers.Add(handler);

    public void Forget(MessageReceive<TMessage>? handler) => handlers.Remove(handler);
}
