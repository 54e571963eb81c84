using Engine.Audio;
using Orvelle.Helpers;
using Orvelle.Helpers.Reactive;

namespace Core.Audio;

/// <summary>Keeps the player's sound and music switches, loops the global sounds and plays clips once.</summary>
public sealed class AudioController : Component
{
    private AudioSource? newestSource;
    private bool isInBackground;

    public bool IsSoundEnabledInitial { get; init; } = true;
    public bool IsMusicEnabledInitial { get; init; } = true;

    public AudioSnapshot AllAudioSnapshot { get; init; } = new(Sound: 1, Music: 1);
    public AudioSnapshot OnlyMusicSnapshot { get; init; } = new(Sound: 0, Music: 1);
    public AudioSnapshot OnlySoundSnapshot { get; init; } = new(Sound: 1, Music: 0);
    public AudioSnapshot MuteSnapshot { get; init; }

    /// <summary>Looped from the start: music and ambience.</summary>
    public IReadOnlyList<GlobalSound> GlobalSounds { get; init; } = [];

    public ReactivePlayerPref<bool> IsSoundEnabled => field ??= new ReactivePlayerPrefBool("AudioController::Sound", IsSoundEnabledInitial);

    public ReactivePlayerPref<bool> IsMusicEnabled => field ??= new ReactivePlayerPrefBool("AudioController::Music", IsMusicEnabledInitial);

    /// <summary>
    /// The game runs on behind other windows while its audio is paused, so sounds are dropped then; they would all go off on return.
    /// </summary>
    public void PlaySound(AudioClip? clip) => Play(isInBackground ? null : clip);

    /// <summary>The newest source is used again when it has fallen silent, on the group it has; otherwise another is made.</summary>
    public AudioSource? Play(AudioClip? clip, AudioGroup group = AudioGroup.Sound, float initialVolume = 1)
    {
        if (clip is null || SceneObject.IsDoomed)
            return null;
        if (!newestSource.IsAlive() || newestSource.IsPlaying)
            newestSource = CreateSource(group);
        (newestSource.Volume, newestSource.Clip, newestSource.SceneObject.Name) = (initialVolume, clip, clip.Name);
        newestSource.Play();
        return newestSource;
    }

    public void UpdateMixer(bool instant) => AudioMixer.Current.TransitionTo(
        (IsSoundEnabled.Value, IsMusicEnabled.Value) switch
        {
            (true, true) => AllAudioSnapshot,
            (true, false) => OnlySoundSnapshot,
            (false, true) => OnlyMusicSnapshot,
            (false, false) => MuteSnapshot,
        },
        instant ? 0 : Const.GoldenInv);

    protected override void OnStart()
    {
        Listen(IsSoundEnabled.OnChanged, () => UpdateMixer(instant: false));
        Listen(IsMusicEnabled.OnChanged, () => UpdateMixer(instant: false));
        Listen(World.Current.OnFocusChanged, hasFocus => isInBackground = !hasFocus);
        UpdateMixer(instant: true);
        foreach (var sound in GlobalSounds)
            Play(sound.Clip, sound.Group, sound.InitialVolume)?.Loop = true;
    }

    /// <summary>Older sources are never used again, so those that have ended go; a long session would pile up thousands.</summary>
    private AudioSource CreateSource(AudioGroup group)
    {
        foreach (var child in SceneObject.Children)
        {
            if (child.Find<AudioSource>() is { IsPlaying: false })
                child.Destroy();
        }

        return SceneObject.AddChild(new SceneObject()).Add(new AudioSource { Group = group });
    }

    public sealed record GlobalSound(AudioClip? Clip, AudioGroup Group = AudioGroup.Music, float InitialVolume = 1);
}
