/*
 * Turns each received message into a toast: a template copy is put in the stack and started, the
 * layout is rebuilt at once, and the message's sound is played.
 */
using Core.Audio;
using Core.Messaging;
using Engine.UI;
using Game.Data;

namespace Game.UI.Messages;

/// <summary>Shows each message of the location as a toast.</summary>
public sealed class GameMessengerUI : Component
{
    [Inject] private IMessageReceiver<GameMessage> consumer = null!;
    [Inject] private AudioController audioController = null!;

    public required Template<GameMessageUI> MessageTemplate { get; init; }

    /// <summary>Has a layout that stacks the toasts.</summary>
    public required UiObject MessagesPlace { get; init; }

    public void ShowMessage(GameMessage message)
    {
        MessageTemplate.Instantiate(MessagesPlace).Show(message);
        Layout.RebuildNow(MessagesPlace);
        audioController.PlaySound(message.Sound);
    }

    protected override void OnStart()
    {
        consumer.Listen(ShowMessage);
        // The receiver keeps the handler until told otherwise, so it is taken off when this
        // component ends.
        Lifetime.AtEnd(() => consumer.Forget(ShowMessage));
    }
}
