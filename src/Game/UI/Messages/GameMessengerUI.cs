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
    [Inject] private LocationView locationView = null!;

    public required Template<GameMessageUI> MessageTemplate { get; init; }

    /// <summary>For a message that tells of a room: a toast that opens the room when clicked.</summary>
    public required Template<GameMessageUI> PlaceMessageTemplate { get; init; }

    /// <summary>Has a layout that stacks the toasts.</summary>
    public required UiObject MessagesPlace { get; init; }

    public void ShowMessage(GameMessage message)
    {
        var toast = (message.Place is null ? MessageTemplate : PlaceMessageTemplate).Instantiate(MessagesPlace);
        toast.Show(message);
        toast.Button?.OnClick.AddListener(() => Open(toast.Place));
        Layout.RebuildNow(MessagesPlace);
        audioController.PlaySound(message.Sound);
    }

    /// <summary>As a click on the room would, which brings it into view with its window.</summary>
    private void Open((ModuleDescriptor? Room, ModuleId? Piece) place)
    {
        if (place.Room is { } room && locationView.TryGet(room, out var view))
            locationView.Interact(view, place.Piece);
    }

    protected override void OnStart()
    {
        consumer.Listen(ShowMessage);
        Lifetime.AtEnd(() => consumer.Forget(ShowMessage));
    }
}
