/*
 * Plays the opening clip at start, then ties the closing clip to the modal found on the same
 * object until the component's lifetime ends.
 */
using Core.Audio;
using Engine.Audio;

namespace Core.UI;

/// <summary>Sounds when the window on its object opens, and when it is gone.</summary>
public sealed class ModalSound : Component
{
    [Inject] private AudioController? audioController = null;

    public AudioClip? OpenSound { get; init; }
    public AudioClip? CloseSound { get; init; }

    public void PlayOpenSound() => audioController?.PlaySound(OpenSound);

    public void PlayCloseSound()
    {
        // A hide that arrives while IsUnloading is set stays silent.
        if (!IsUnloading)
            audioController?.PlaySound(CloseSound);
    }

    protected override void OnStart()
    {
        PlayOpenSound();
        if (SceneObject.Find<IModal>() is not { } modal)
            return;
        modal.ListenHidden(PlayCloseSound);
        Lifetime.AtEnd(() => modal.ForgetHidden(PlayCloseSound));
    }
}
