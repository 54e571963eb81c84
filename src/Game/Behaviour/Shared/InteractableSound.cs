using Engine.Audio;

namespace Orvelle.FSM;

/// <summary>Plays the audio source on its object while someone is in place at the interactable on it.</summary>
public sealed class InteractableSound : Component
{
    // Made once, not at each action that starts here.
    private Action<bool>? play;

    protected override void OnStart()
    {
        var interactable = SceneObject.Require<IInteractable>();
        interactable.ListenActionStart(ListenAction, includeAlreadyStarted: false);
        Lifetime.AtEnd(() => interactable.ForgetActionStart(ListenAction));
    }

    private void ListenAction(IAction action) => action.IsActive.OnChanged.AddListener(play ??= Play);

    private void Play(bool isActive)
    {
        var source = SceneObject.Require<AudioSource>();
        if (isActive)
            source.Play();
        else
            source.Stop();
    }
}
