/*
 * Hooks the click and refusal sounds at creation, looking up the Button and the ISelectablePlus
 * separately, so that either sound works where the other has no source.
 */
using Core.Audio;
using Engine.Audio;
using Engine.UI;

namespace Core.UI;

/// <summary>Sounds when the button on its object is clicked, and when it refuses.</summary>
public sealed class ButtonSound : Component
{
    /// <summary>
    /// When this is null, both sounds are skipped silently.
    /// </summary>
    [Inject] private AudioController? audioController = null;

    public AudioClip? Click { get; init; }
    public AudioClip? Refusal { get; init; }

    public void PlayRefusal() => audioController?.PlaySound(Refusal);

    protected override void OnCreate()
    {
        if (SceneObject.Find<Button>() is { } button)
            Listen(button.OnClick, () => audioController?.PlaySound(Click));
        if (SceneObject.Find<ISelectablePlus>() is { } selectable)
            Listen(selectable.OnClickNonInteractable, PlayRefusal);
    }
}
