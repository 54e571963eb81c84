namespace Game.View.Modules;

/// <summary>Plays the module's side of each action that starts on the module around it.</summary>
public sealed class ModuleAnimatorController : AnimatorControllerBase
{
    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var interactable in SceneObject.FindInParents<ModuleView>()?.SceneObject.FindAll<IInteractable>() ?? [])
            interactable.ListenActionStart(SetActionCustom, includeAlreadyStarted: true);
    }

    protected override ResolvedAnimation? ResolveAnimation(IAction action) => action.ResolveInteractableAnimation();
}
