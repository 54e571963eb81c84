/*
 * Subscribes to the toggle in OnStart and hands the clip for its new state to the injected audio
 * controller; without a controller the call is skipped.
 */
using Core.Audio;
using Engine.Audio;
using Engine.UI;

namespace Core.UI;

/// <summary>Sounds when the toggle on its object changes.</summary>
public sealed class ToggleSound : Component
{
    [Inject] private AudioController? audioController = null;

    public AudioClip? OnSound { get; init; }
    public AudioClip? OffSound { get; init; }

    public void PlaySound(bool isOn) => audioController?.PlaySound(isOn ? OnSound : OffSound);

    protected override void OnStart() => Listen(SceneObject.Require<Toggle>().OnValueChanged, PlaySound);
}
