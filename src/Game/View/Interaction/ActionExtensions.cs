namespace Game.View.Interaction;

/// <summary>Questions that can be asked of any action.</summary>
public static class ActionExtensions
{
    /// <summary>What the actor should play now. Random resolvers draw anew each time.</summary>
    public static ResolvedAnimation? ResolveActorAnimation(this IAction action) => action.Info.ActorAnimationResolver?.Resolve(action);

    /// <summary>What the interactable should play now.</summary>
    public static ResolvedAnimation? ResolveInteractableAnimation(this IAction action) =>
        action.Info.InteractableAnimationResolver?.Resolve(action);

    public static bool IsComplete(this IActionWithProgress action) => action.Progress.Value >= 1;

    public static bool IsProgressing(this IAction action) => action is IActionWithProgress { InProgress.Value: true };

    /// <summary>The other actors at the same interactable; lazy, so read it before any of them comes or goes.</summary>
    public static IEnumerable<IActorView> GetCompanions(this IAction? action) =>
        action?.Interactable.Actions.Select(other => other.ActorView).Where(actor => actor != action.ActorView) ?? [];
}
