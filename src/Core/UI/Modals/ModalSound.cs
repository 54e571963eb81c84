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
        if (!IsUnloading)
            audioController?.PlaySound(CloseSound);
    }

    protected override void OnStart()
    {
        PlayOpenSound();
        SceneObject.Find<IModal>()?.ListenHidden(PlayCloseSound);
    }

    protected override void OnDestroy() => SceneObject.Find<IModal>()?.ForgetHidden(PlayCloseSound);
}
