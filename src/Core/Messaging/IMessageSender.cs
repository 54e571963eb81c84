namespace Core.Messaging;

public delegate void MessageReceive<in TMessage>(TMessage message);

/// <summary>Returns true when it has consumed the message.</summary>
public delegate bool MessageConsume<in TMessage>(TMessage message);

/// <summary>The sending side of a messenger. Sending never fails: what a handler throws is logged.</summary>
public interface IMessageSender<in TMessage>
{
    void Send(TMessage message);
}

/// <summary>The listening side of a <see cref="BroadcastMessenger{TMessage}"/>.</summary>
public interface IMessageReceiver<out TMessage>
{
    void Listen(MessageReceive<TMessage>? handler);

    void Forget(MessageReceive<TMessage>? handler);
}

/// <summary>The listening side of a <see cref="StrictMessenger{TMessage}"/>.</summary>
public interface IMessageConsumer<out TMessage>
{
    void Listen(MessageConsume<TMessage>? handler);

    void Forget(MessageConsume<TMessage>? handler);
}
