namespace Game.View.Interaction;

/// <summary>How an interactable chooses among its free activities.</summary>
public enum Picking
{
    /// <summary>In declared order.</summary>
    Fast,
    Random,
    Nearest,
}

/// <summary>Something in the scene that offers activities, each to one actor at a time.</summary>
public interface IInteractable
{
    /// <summary>What the interactable stands for.</summary>
    SceneElement Entity { get; }

    /// <summary>The running actions, oldest first; a live view.</summary>
    IReadOnlyList<IAction> Actions { get; }

    bool TryStartAction(IActorView actorView, Picking picking, [NotNullWhen(true)] out IAction? action);

    /// <summary>Frees the action's activity, if the action still holds it. The action is neither deactivated nor disposed.</summary>
    void StopAction(IAction action);

    void ListenActionStart(Action<IAction> callback, bool includeAlreadyStarted);

    void ForgetActionStart(Action<IAction> callback);

    void ListenActionStop(Action<IAction> callback);

    void ForgetActionStop(Action<IAction> callback);
}
