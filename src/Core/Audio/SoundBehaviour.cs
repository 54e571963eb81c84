using Engine.Audio;
using Orvelle.Helpers.Extensions;

namespace Core.Audio;

/// <summary>Plays one of a list of clips when its object is enabled, and one of another when it is disabled.</summary>
public sealed class SoundBehaviour : Component
{
    [Inject] private AudioController? audio = null;

    public IReadOnlyList<AudioClip> EnableClips { get; init; } = [];
    public IReadOnlyList<AudioClip> DisableClips { get; init; } = [];

    public void Play(IReadOnlyList<AudioClip> clips) => audio?.PlaySound(clips.GetRandom());

    protected override void OnEnable() => Play(EnableClips);

    protected override void OnDisable()
    {
        if (!IsUnloading)
            Play(DisableClips);
    }
}
