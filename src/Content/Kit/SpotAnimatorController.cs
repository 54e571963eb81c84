using Game.View.Interaction;
using Game.View.Modules;

namespace Content.Kit;

/// <summary>Moves a part that belongs to one spot of the furniture above it, whatever goes on at the others.</summary>
internal sealed class SpotAnimatorController : AnimatorControllerBase
{
    public required UsageInfo Activity { get; init; }

    protected override void OnStart() => SceneObject.FindInParents<UsableModule>()?.ListenActionStart(Follow, includeAlreadyStarted: true);

    protected override ResolvedAnimation? ResolveAnimation(IAction action) => action.ResolveInteractableAnimation();

    private void Follow(IAction action)
    {
        if (action.Info == Activity)
            SetActionCustom(action);
    }
}
