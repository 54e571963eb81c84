using Core.Messaging;

namespace Game.UI;

/// <summary>Sits on a module and tells the player, not too often, about something that is missing there.</summary>
public abstract class RequirementMessage : Component
{
    [Inject] private IMessageSender<GameMessage> gameMessenger = null!;

    private double lastMessageTime = double.NegativeInfinity;

    public required RecoveryMessage Message { get; init; }

    /// <summary>The least real seconds between two toasts.</summary>
    public float MergeMessagesDuration { get; init; } = 30;

    /// <summary>Whether the module is not built although the room around it is.</summary>
    protected static bool IsMissing(ModuleView view) => !view.IsOwned && view.Module.Parent is { IsOwned.Value: true };

    /// <summary>Lasts until the module is built.</summary>
    protected Lifetime UntilOwned(ModuleView view)
    {
        var until = Lifetime.Own(new Lifetime());
        Bind(view.Module.IsOwned, isOwned =>
        {
            if (isOwned)
                until.Dispose();
        });
        return until;
    }

    protected void Post(ModuleView subject)
    {
        if (FrameTime.RealTime < lastMessageTime + MergeMessagesDuration)
            return;
        lastMessageTime = FrameTime.RealTime;
        gameMessenger.Send(Message.With(subject.Module.Info.Icon));
    }
}
