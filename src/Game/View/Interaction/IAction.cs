namespace Game.View.Interaction;

/// <summary>Whoever takes an activity, as an interactable sees them.</summary>
public interface IActorView
{
    SceneObject SceneObject { get; }
    IParamsContainer Params { get; }
}

/// <summary>One actor's turn at one activity, from reserving it until leaving it.</summary>
public interface IAction : IDisposable
{
    ActionInfo Info { get; }
    IInteractable Interactable { get; }
    IActorView ActorView { get; }

    /// <summary>True while the actor is in place. Once the action is disposed it stays false.</summary>
    ReactiveValue<bool> IsActive { get; }

    IReadOnlyReactive<bool> IsDisposed { get; }
}

/// <summary>An action that its interactable advances.</summary>
public interface IActionWithProgress : IAction
{
    IReadOnlyReactive<bool> InProgress { get; }

    /// <summary>From 0 to 1.</summary>
    IReadOnlyReactive<float> Progress { get; }
}
